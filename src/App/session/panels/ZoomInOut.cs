namespace Aldimor.Session;

/// <summary>
/// A panel that grows from one rectangle to another whenever it is shown, and then fades its content in. <see cref="ZoomOut"/> does the
/// reverse and hides it. The two rectangles are siblings of the panel, anchored as it is.
/// </summary>
public sealed class ZoomInOut : Behaviour
{
    public Transform StartRT = null!, EndRT = null!;
    public CanvasGroup CGroup = null!;
    public Image? BGImage;
    public float ZoomDuration = 0.3f, FadeDuration = 0.5f;

    /// <summary>The background's corners in the start rectangle; they square off as it grows, so that the open panel fills its place.</summary>
    public float StartCorner;

    private State currState;
    private float timer;
    private bool opening;

    private enum State { Idle, Zooming, Fading }

    /// <summary>Fully open.</summary>
    public bool zoomed { get; private set; }

    /// <summary>Puts the panel in its closed place, with nothing showing.</summary>
    public void Init()
    {
        (currState, zoomed) = (State.Idle, false);
        CGroup.Alpha = 0;
        Zoom(0);
    }

    public void ZoomIn() => (opening, currState, timer) = (true, State.Zooming, ZoomDuration);

    public void ZoomOut() => (opening, currState, timer) = (false, State.Fading, FadeDuration);

    /// <summary>Shows the panel fully open, without the animation.</summary>
    public void ShowAtOnce()
    {
        (currState, zoomed) = (State.Idle, true);
        CGroup.Alpha = 1;
        Zoom(1);
        Object.SetActive(true);
    }

    protected override void OnDisable() => zoomed = false;

    protected override void OnEnable()
    {
        if (zoomed)
            return;

        Init();
        ZoomIn();
    }

    protected override void OnUpdate()
    {
        if (currState == State.Idle)
            return;

        timer -= Time.Delta;
        var duration = currState == State.Zooming ? ZoomDuration : FadeDuration;
        var f = duration > 0 ? Maths.Clamp01(1 - timer / duration) : 1;
        var openness = opening ? f : 1 - f;
        if (currState == State.Zooming)
            Zoom(openness);
        else
            CGroup.Alpha = openness;
        if (timer < 0)
            NextState();
    }

    private void NextState()
    {
        switch (currState, opening)
        {
            case (State.Zooming, true):
                (currState, timer) = (State.Fading, FadeDuration);
                break;
            case (State.Fading, false):
                (currState, timer) = (State.Zooming, ZoomDuration);
                break;
            default:
                (currState, zoomed) = (State.Idle, opening);
                Object.SetActive(opening);
                break;
        }
    }

    private void Zoom(float openness)
    {
        Transform.Size = Maths.Lerp(StartRT.Size, EndRT.Size, openness);
        Transform.Position = Maths.Lerp(StartRT.Position, EndRT.Position, openness);
        if (BGImage == null)
            return;

        BGImage.Color = BGImage.Color.WithAlpha(openness);
        BGImage.CornerRadius = StartCorner * (1 - openness);
    }
}
