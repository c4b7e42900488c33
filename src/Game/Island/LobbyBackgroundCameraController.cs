using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.UI;

namespace Menagerie.Game.Island;

/// <summary>
/// The island camera's rig. Outside the free view every finished touch on the island is a tap; in it, a drag
/// orbits the rig about the island's middle and tilts it, and a pinch (the wheel, on a desktop) zooms.
/// </summary>
public sealed class LobbyBackgroundCameraController : TouchController
{
    const float DegreesPerPixel = 0.1f, MinPitch = 0, MaxPitch = 50, MinFieldOfView = 20, MaxFieldOfView = 70;

    public Camera? cam { get; set; }
    public Node? center { get; set; }
    public FollowCam? follow { get; set; }

    bool isPointDown;
    Data beforeData;

    public static event Action<Vector3> TapEvent = static _ => { };
    public static event Action<Vector3> PointDownEvent = static _ => { };

    /// <summary>Orbiting and zooming are allowed; the top bar sets them as it enters and leaves its views.</summary>
    public static bool touchable { get; set; }
    public static bool pinchable { get; set; }

    static Camera? staticCam;
    static float fieldOfView;
    static Node? tr;
    static Vector3 startPoint, startAngle;

    static LobbyBackgroundCameraController() => Statics.Register(static () =>
    {
        TapEvent = static _ => { };
        PointDownEvent = static _ => { };
        touchable = pinchable = false;
        staticCam = null;
        tr = null;
        fieldOfView = 0;
        startPoint = startAngle = Vector3.Zero;
    });

    protected override void OnAwake()
    {
        staticCam = cam;
        fieldOfView = cam?.FieldOfView ?? 0;
        tr = Node;
        startPoint = Node.Position;
        startAngle = Node.LocalEulerAngles;
        UseMultiTapping = true;
    }

    protected override void OnEnable() => TimelineEvents.TimelinePlayingEvent += TimelinePlaying;

    protected override void OnDisable() => TimelineEvents.TimelinePlayingEvent -= TimelinePlaying;

    static void TimelinePlaying(bool playing) { }

    /// <summary>
    /// Moves the camera toward the island's middle (a positive speed, while farther than 10 units) or away from
    /// it (otherwise, while nearer than 50), by the frame's share of the way. Kept for tools; nothing calls it.
    /// </summary>
    public void ZoomCamera(float speed)
    {
        if (cam is null || center is null) return;
        var node = cam.Node;
        var offset = center.Position - node.Position;
        float distance = offset.Length();
        float share = MathF.Min(MathF.Abs(World.Time.DeltaTime * speed), 1);
        if (speed > 0 && distance > 10) node.Position += offset * share;
        else if (speed <= 0 && distance < 50) node.Position -= offset * share;
    }

    /// <summary>Eases the field of view back to the scene's own, each frame by twice the gap left.</summary>
    public IEnumerator<Wait?> ResetFieldOfView()
    {
        if (staticCam is not { } lens) yield break;
        while (MathF.Abs(lens.FieldOfView - fieldOfView) > 0.01f)
        {
            float gap = fieldOfView - lens.FieldOfView;
            lens.FieldOfView += MathF.Sign(gap) * MathF.Min(World.Time.DeltaTime * MathF.Abs(gap) * 2, MathF.Abs(gap));
            yield return Wait.Frame;
        }
        lens.FieldOfView = fieldOfView;
    }

    public void StartMoveToTarget(Node target, Vector3 offset) => follow?.SetTarget(target, offset, GetAdjustScale());

    public void StopMove() => follow?.Stop();

    /// <summary>The rig and the camera back where the scene put them.</summary>
    public static void ResetTransform()
    {
        if (tr is null || tr.IsDestroyed) return;
        tr.Position = startPoint;
        tr.LocalEulerAngles = startAngle;
        if (staticCam is not null) staticCam.FieldOfView = fieldOfView;
    }

    public static float GetAdjustScale() => CurrentIsland.WorldScale;

    public Camera? GetCamera() => cam;

    static bool CheckUIPopup() => GUIManager.Instance?.PopupController.GetCurrentEnablePopupCount() > 0;

    static bool CanOrbit => !CheckUIPopup() && TimelineEvents.IsViewMode && touchable;

    protected override void OnTouchDown(Data data)
    {
        if (!CanOrbit) return;
        isPointDown = true;
        beforeData = data;
        PointDownEvent(data.currentPoint);
    }

    protected override void OnDragging(Data data)
    {
        if (!CanOrbit || !isPointDown) return;
        var pivot = center?.Position ?? Vector3.Zero;
        RotateAround(pivot, (data.currentPoint.X - beforeData.currentPoint.X) * DegreesPerPixel);
        var angles = Node.LocalEulerAngles;
        float pitch = Math.Clamp(SignedAngle(angles.X) + (data.currentPoint.Y - beforeData.currentPoint.Y) * -DegreesPerPixel, MinPitch, MaxPitch);
        Node.LocalEulerAngles = new Vector3(pitch, angles.Y, 0);
        beforeData = data;
    }

    protected override void OnTouchUp(Data data)
    {
        if (!CanOrbit || !isPointDown) return;
        isPointDown = false;
    }

    protected override void OnPinch(Data data)
    {
        if (CheckUIPopup() || !TimelineEvents.IsViewMode || !pinchable || cam is null) return;
        cam.FieldOfView = Math.Clamp(cam.FieldOfView + data.pinchDistance * -DegreesPerPixel, MinFieldOfView, MaxFieldOfView);
    }

    protected override void OnMultiTapping(List<Touch> touches)
    {
        if (CheckUIPopup() || TimelineEvents.IsTimelinePlaying || TimelineEvents.IsViewMode) return;
        foreach (var touch in touches) TapEvent(new Vector3(touch.Position.X, touch.Position.Y, 0));
    }

    /// <summary>Turns the rig about the world's up axis through <paramref name="pivot"/>.</summary>
    void RotateAround(Vector3 pivot, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Engine.Scenes.MathX.Deg2Rad);
        Node.Position = pivot + Vector3.Transform(Node.Position - pivot, turn);
        Node.Rotation = turn * Node.Rotation;
    }

    static float SignedAngle(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
