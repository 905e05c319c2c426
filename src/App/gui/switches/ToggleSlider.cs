namespace Aldimor.GUI;

/// <summary>An on/off switch whose knob eases along a track. Anchor the knob, by its own left edge, to the track's.</summary>
public class ToggleSlider : Behaviour
{
    private const float ArrivalDistance = 0.1f;

    public float Padding = 6;

    /// <summary>The share of the remaining way that the knob covers per second.</summary>
    public float Speed = 10;
    public bool Horizontal = true;

    /// <summary>The knob.</summary>
    public Transform DotRT = null!;

    /// <summary>The track.</summary>
    public Transform BackRT = null!;

    private bool sliding;

    public bool currState { get; private set; }

    public Vector2 posOn => Horizontal ? new(FreeRoom.X - Padding, 0) : new(0, FreeRoom.Y - Padding);

    public Vector2 posOff => Horizontal ? new(Padding, 0) : new(0, DotRT.Size.Y + Padding);

    private Vector2 targetPos => currState ? posOn : posOff;

    private Vector2 FreeRoom => BackRT.Size - DotRT.Size;

    /// <summary>Shows a state at once.</summary>
    public void setStartState(bool isOn)
    {
        currState = isOn;
        DotRT.AnchoredPosition = targetPos;
    }

    public void switchState()
    {
        currState = !currState;
        sliding = true;
    }

    protected override void OnUpdate()
    {
        sliding &= Vector2.Distance(DotRT.AnchoredPosition, targetPos) >= ArrivalDistance;
        if (sliding)
            DotRT.AnchoredPosition = Maths.Lerp(DotRT.AnchoredPosition, targetPos, Time.Delta * Speed);
    }
}
