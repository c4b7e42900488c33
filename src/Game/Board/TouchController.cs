using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Board;

/// <summary>
/// Turns the pointer into gestures once a frame: touch-down, drag past a threshold, touch-up, pinch and
/// multi-tap. It decides nothing; the boards and the lobby camera say what a gesture means.
/// </summary>
public abstract class TouchController : Component
{
    /// <summary>One gesture as it is built; every hand-over passes a copy.</summary>
    public struct Data
    {
        /// <summary>Pointer position in screen pixels at the last accepted touch-down.</summary>
        public Vector3 beginningPoint;
        public Vector3 currentPoint;
        /// <summary>Seconds the pointer has been held since the accepted touch-down.</summary>
        public float deltaTime;
        public bool isDrag;
        public bool isMultiTouch;
        /// <summary>Change of the two-finger distance since the previous frame, in pixels.</summary>
        public float pinchDistance;
    }

    readonly List<Touch> multiTappingDataList = [];
    protected Data data;
    protected bool isDown;
    protected bool isDrag;
    float beforePinchDistance;
    /// <summary>The finger spread one wheel step stands for, in screen units.</summary>
    const float WheelPinchUnits = 40;

    /// <summary>The threshold in centimetres, for a finger on a phone.</summary>
    public float dragThreshold_cm { get; set; } = 1;

    /// <summary>
    /// The threshold in units of the 750 × 1334 screen; when above 0 it replaces the centimetres, since a
    /// centimetre is far too far for a mouse. It follows the window's size.
    /// </summary>
    public float dragThresholdUnits { get; set; }

    /// <summary>The drag threshold in pixels.</summary>
    public float dragThreshold => dragThresholdUnits > 0
        ? dragThresholdUnits * World.Screen.PixelsPerUnit
        : dragThreshold_cm * (World.Screen.Dpi / 2.54f);

    protected bool UseMultiTapping { get; set; }
    public bool UseUITouch { get; set; }
    public bool TouchEnabled { get; set; } = true;

    protected abstract void OnTouchDown(Data data);
    protected abstract void OnDragging(Data data);
    protected abstract void OnTouchUp(Data data);
    protected abstract void OnPinch(Data data);
    protected abstract void OnMultiTapping(List<Touch> touches);
    protected virtual void OnAwake() { }
    protected virtual void OnUpdate() { }

    protected override void OnCreated()
    {
        UseMultiTapping = false;
        beforePinchDistance = 0;
        OnAwake();
    }

    public bool CheckUsableTouch()
    {
        if (!TouchEnabled) return false;
        if (UseUITouch) return true;
        return !World.Events.IsPointerOverUI() && !IsPointerOverUIObject();
    }

    public bool IsPointerOverUIObject()
    {
        var hits = new List<Graphic>();
        World.Events.RaycastAll(World.Input.PointerPosition, hits);
        return hits.Count > 0;
    }

    public bool IsPointerOverTagObject(string tagName)
    {
        var hits = new List<Graphic>();
        World.Events.RaycastAll(World.Input.PointerPosition, hits);
        return hits.Count > 0 && hits[0].Node.Tag == tagName;
    }

    public Data GetCopiedData() => data;

    public bool IsTouching() => isDown || isDrag || data.isMultiTouch;

    protected override void Update()
    {
        var input = World.Input;
        int count = input.TouchCount;
        data.isMultiTouch = count == 2;

        if (count >= 1 && UseMultiTapping && CheckUsableTouch())
        {
            multiTappingDataList.Clear();
            for (int i = 0; i < count; i++)
                if (input.GetTouch(i) is { Phase: TouchPhase.Ended } t) multiTappingDataList.Add(t);
            if (multiTappingDataList.Count > 0) OnMultiTapping(multiTappingDataList);
        }

        if (data.isMultiTouch)
        {
            isDown = false;
            isDrag = false;
            if (!World.Events.IsPointerOverUI())
            {
                float d = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);
                if (beforePinchDistance != 0)
                {
                    data.pinchDistance = d - beforePinchDistance;
                    OnPinch(data);
                }
                beforePinchDistance = d;
            }
        }
        else
        {
            beforePinchDistance = 0;
            // A desktop has no second finger: the wheel pinches, away from the player spreading the fingers.
            if (input.Wheel != 0 && !World.Events.IsPointerOverUI())
            {
                data.pinchDistance = input.Wheel * WheelPinchUnits * World.Screen.PixelsPerUnit;
                OnPinch(data);
            }
            var pointer = new Vector3(input.PointerPosition, 0);
            if (input.PointerDown && CheckUsableTouch())
            {
                data.beginningPoint = data.currentPoint = pointer;
                data.deltaTime = 0;
                data.isDrag = false;
                isDown = true;
                OnTouchDown(data);
            }
            if (input.PointerUp)
            {
                data.currentPoint = pointer;
                OnTouchUp(data);
                isDown = false;
                isDrag = false;
            }
            else if (isDown && !input.PointerDown)
            {
                data.currentPoint = pointer;
                if (data.isDrag || Vector3.Distance(data.beginningPoint, data.currentPoint) > dragThreshold)
                {
                    isDrag = true;
                    data.isDrag = true;
                    OnDragging(data);
                }
                data.deltaTime += World.Time.DeltaTime;
            }
        }
        OnUpdate();
    }
}
