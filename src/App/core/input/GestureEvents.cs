namespace Aldimor.MobileApplication.Managers;

/// <summary>A touch moved far enough and was released.</summary>
public sealed class OnSwipe(Component? aSender, SwipeAction sAction) : EventNotification.Notification(aSender)
{
    public SwipeAction sAction { get; } = sAction;
}

/// <summary>A touch has stayed near its start for long enough.</summary>
public sealed class OnLongPress(Component? aSender, SwipeAction sAction) : EventNotification.Notification(aSender)
{
    public SwipeAction sAction { get; } = sAction;
}

public sealed class TapHoldBegin(Component? aSender, float _time) : EventNotification.Notification(aSender)
{
    public float startTime { get; } = _time;
}

public sealed class TapHoldEnd(Component? aSender, float _time) : EventNotification.Notification(aSender)
{
    public float endTime { get; } = _time;
}
