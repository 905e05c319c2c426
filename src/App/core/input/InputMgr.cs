/*
 * Turns touches into events along two separate paths. OnUpdate runs swipeCB, which keeps the first
 * touch in currentSwipeAction: Began starts the record afresh, Follow brings it up to date, and a
 * long press or swipe is sent from it. A reported long press marks the record, so releasing that
 * touch sends no swipe. tapHoldCB keeps no state and looks only at a touch inside the touch area.
 */
namespace Aldimor.MobileApplication.Managers;

/// <summary>Follows the first finger and sends <see cref="OnSwipe"/> and <see cref="OnLongPress"/> on the event bus.</summary>
public sealed class InputMgr : Behaviour
{
    private const float DefaultSwipeLength = 100;
    private const float DefaultLongPressSeconds = 0.5f;

    /// <summary>The share of the screen, from its lower left corner, in which a tap and hold counts.</summary>
    private static readonly Vector2 mTouchAreaPerc = new(1, 0.75f);

    public float minSwipeLength = DefaultSwipeLength;
    public float longPressDuration = DefaultLongPressSeconds;

    private SwipeAction currentSwipeAction;

    private static float Now => (float)Time.Now;

    /// <summary>The nearest of the eight directions. No displacement at all counts as up.</summary>
    public static SwipeDirection GetSwipeDirection(Vector2 direction)
    {
        var right = direction.X > 0;
        // The angle is measured from straight up, and the absolute X folds left onto right, so the
        // same sectors serve both sides: (-100, 100) gives 45 degrees and, as right is false,
        // UpLeft.
        return (MathF.Atan2(MathF.Abs(direction.X), direction.Y) * Maths.RadiansToDegrees) switch
        {
            < 22.5f => SwipeDirection.Up,
            < 67.5f => right ? SwipeDirection.UpRight : SwipeDirection.UpLeft,
            < 112.5f => right ? SwipeDirection.Right : SwipeDirection.Left,
            < 157.5f => right ? SwipeDirection.DownRight : SwipeDirection.DownLeft,
            _ => SwipeDirection.Down,
        };
    }

    public static List<Touch> getTouches() => [.. Input.Touches];

    public static bool isTouchPosValid(Vector2 tPos) =>
        tPos.X <= mTouchAreaPerc.X * Display.Width && tPos.Y <= mTouchAreaPerc.Y * Display.Height;

    /// <summary>
    /// Puts both thresholds back to their defaults, so custom ones must be set after this call.
    /// </summary>
    public void init()
    {
        currentSwipeAction = default;
        minSwipeLength = DefaultSwipeLength;
        longPressDuration = DefaultLongPressSeconds;
    }

    /// <summary>Reports a touch that begins or ends in this frame inside the touch area. Call it every frame.</summary>
    public void tapHoldCB()
    {
        if (Input.Touches is not [var touch, ..] || !isTouchPosValid(touch.Position))
            return;

        if (touch.Phase == TouchPhase.Began)
            EventNotification.center.send(new TapHoldBegin(this, Now));
        else if (touch.Phase == TouchPhase.Ended)
            EventNotification.center.send(new TapHoldEnd(this, Now));
    }

    protected override void OnUpdate() => swipeCB();

    private void swipeCB()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                currentSwipeAction = new() { startPosition = touch.Position, endPosition = touch.Position, startTime = Now, endTime = Now };
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                // Follow comes first because ReportLongPress judges by the end time and longest
                // distance that it writes.
                Follow(touch.Position);
                ReportLongPress();
                break;
            case TouchPhase.Ended:
                Follow(touch.Position);
                // Measured from start to release: with the default length, a touch that went 150
                // pixels out and came back to 20 is no swipe, and from then on its longestDistance
                // rules out a long press too.
                if (currentSwipeAction.distance >= minSwipeLength && !currentSwipeAction.longPress)
                    EventNotification.center.send(new OnSwipe(this, currentSwipeAction));
                break;
        }
    }

    private void Follow(Vector2 position)
    {
        // A ref, since SwipeAction is a struct and a plain local would change only a copy.
        ref var action = ref currentSwipeAction;
        action.endPosition = position;
        action.endTime = Now;
        action.direction = GetSwipeDirection(action.rawDirection);
        action.longestDistance = Math.Max(action.longestDistance, action.distance);
    }

    private void ReportLongPress()
    {
        ref var action = ref currentSwipeAction;
        if (action.longPress || action.duration <= longPressDuration || action.longestDistance >= minSwipeLength)
            return;

        // Follow sets a direction again on the next frame, but the event holds its own copy of the
        // struct, with None.
        action.direction = SwipeDirection.None;
        action.longPress = true;
        EventNotification.center.send(new OnLongPress(this, action));
    }
}
