namespace Aldimor.MobileApplication.Managers;

public enum SwipeDirection
{
    None,
    Up,
    UpRight,
    Right,
    DownRight,
    Down,
    DownLeft,
    Left,
    UpLeft,
}

/// <summary>One touch, from where it began to where it is. Positions are in pixels with y up, times in seconds of game time.</summary>
public record struct SwipeAction
{
    public SwipeDirection direction;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public float startTime;
    public float endTime;

    /// <summary>A long press has been reported for this touch.</summary>
    public bool longPress;

    /// <summary>The furthest that the touch has been from its start.</summary>
    public float longestDistance;

    public readonly Vector2 rawDirection => endPosition - startPosition;

    public readonly float duration => endTime - startTime;

    public readonly float distance => rawDirection.Length();
}
