using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>
/// Keeps a UI element over a scene object, moving it only when the object's place on screen changes. The object
/// may be a 3D node, seen through the camera that draws its layer, or another UI element.
/// </summary>
public sealed class UIFollowObject : Component
{
    /// <summary>Less than this many pixels of change is no movement.</summary>
    const float Still = 0.00001f;

    static readonly Vector2 Nowhere = new(float.MaxValue, float.MaxValue);

    public RectTransform? m_rectTransform { get; private set; }
    public Node? m_target { get; private set; }
    public Camera? m_targetCam { get; private set; }
    public bool m_initialized { get; private set; }
    public bool m_isPlaying { get; private set; }
    /// <summary>Offset from the target: world units for a 3D target, canvas units for a UI one.</summary>
    public Vector3 m_adjustPos { get; private set; }
    Vector2 m_targetPreviousScreenPoint = Nowhere;

    protected override void OnCreated() => Initialize();

    void Initialize()
    {
        m_rectTransform = Node.Rect;
        m_initialized = true;
        m_targetPreviousScreenPoint = Nowhere;
    }

    public void SetTarget(Node? target, Vector3 offset, bool autoPlay)
    {
        if (!m_initialized) Initialize();
        m_target = target;
        m_adjustPos = offset;
        // A new target is always placed once, even if it sits where the last one was seen.
        m_targetPreviousScreenPoint = Nowhere;
        m_targetCam = target is { Rect: null } ? CommonLogic.FindCameraForLayer(target.Layer) : null;
        m_isPlaying = autoPlay;
    }

    public void SetAdjustPos(Vector3 offset) => m_adjustPos = offset;

    public void Play() => m_isPlaying = true;

    public void Stop() => m_isPlaying = false;

    protected override void LateUpdate()
    {
        if (!m_isPlaying) return;
        if (!Node.Alive(m_target))
        {
            m_isPlaying = false;
            return;
        }
        Follow();
    }

    /// <summary>Moves the element over the target, unless the target has not moved on screen.</summary>
    public void Follow()
    {
        if (m_target is not { IsDestroyed: false } target) return;
        Vector2 screenPoint;
        if (target.Rect is { } rect)
        {
            // Canvases draw in screen space: a UI target's place is its own.
            screenPoint = (rect.CanvasPosition + new Vector2(m_adjustPos.X, m_adjustPos.Y)) * ScaleOf(target);
        }
        else
        {
            if (m_targetCam is not { IsActiveAndEnabled: true } cam)
            {
                m_targetCam = CommonLogic.FindCameraForLayer(target.Layer);
                return;
            }
            var projected = cam.WorldToScreenPoint(target.Position + m_adjustPos);
            // Behind the camera there is no place on screen to follow.
            if (projected.Z < 0) return;
            screenPoint = new Vector2(projected.X, projected.Y);
        }
        if (Vector2.Distance(screenPoint, m_targetPreviousScreenPoint) < Still) return;
        if (m_rectTransform is not { } own || Node.Parent?.Rect is null) return;
        own.SetCanvasPosition(screenPoint / ScaleOf(Node));
        m_targetPreviousScreenPoint = screenPoint;
    }

    static float ScaleOf(Node node) => node.Rect?.RootCanvas?.ScaleFactor ?? 1;
}
