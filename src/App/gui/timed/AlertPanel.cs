namespace Aldimor.GUI;

/// <summary>
/// An alert that slides in from where it was built, and out again by itself after eight seconds, unless it is held: then it stays for as
/// long as what it warns of lasts, and its eight seconds run from its release.
/// </summary>
public sealed class AlertPanel : Behaviour
{
    private const float ShownSeconds = 8;
    private const float SlideSeconds = 0.4f;

    /// <summary>From its hidden place to where it is shown.</summary>
    public required Vector2 slideOffset;

    /// <summary>Set or clear it, then call <see cref="OnClick"/>.</summary>
    public bool isVisible;

    private float countdownTime;
    private bool isHeld;
    private Vector2 hiddenPosition;
    private float shown;
    private float shownTarget;

    /// <summary>Slides the panel in if <see cref="isVisible"/> is set, and out if it is not.</summary>
    public void OnClick() => shownTarget = isVisible ? 1 : 0;

    /// <summary>Slides the panel in, for its full time even if it is on show already, or out, which also releases it.</summary>
    public void Slide(bool visible)
    {
        (isVisible, countdownTime) = (visible, 0);
        isHeld &= visible;
        OnClick();
    }

    /// <summary>Keeps a panel on show from its time running out, or lets it run out from now on.</summary>
    public void Hold(bool held)
    {
        if (isHeld && !held)
            countdownTime = 0;
        isHeld = held && isVisible;
    }

    /// <summary>Takes the panel away at once, without its slide: for an alert that what has just happened proves wrong.</summary>
    public void Withdraw()
    {
        Slide(visible: false);
        shown = 0;
        Transform.AnchoredPosition = hiddenPosition;
    }

    protected override void OnCreate()
    {
        isVisible = false;
        hiddenPosition = Transform.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        countdownTime = isVisible && !isHeld ? countdownTime + Time.Delta : 0;
        if (countdownTime > ShownSeconds)
            Slide(visible: false);

        shown = Maths.MoveTowards(shown, shownTarget, Time.Delta / SlideSeconds);
        Transform.AnchoredPosition = hiddenPosition + slideOffset * Maths.SmoothStep(0, 1, shown);
    }
}
