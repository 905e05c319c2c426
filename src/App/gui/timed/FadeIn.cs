namespace Aldimor.GUI;

/// <summary>Fades its object's image, or else a canvas group, in from transparent each time it is enabled.</summary>
public sealed class FadeIn : Fade
{
    /// <summary>Wait for <see cref="StartFadeIn"/>.</summary>
    public bool FadeWhenTriggered;

    protected override Image? FadedImage => Object.Get<Image>();

    public void StartFadeIn()
    {
        currAlpha = timer = 0;
        StartRoutine(PerformFadeIn());
    }

    public IEnumerator PerformFadeIn() => FadeTo(1);

    protected override void OnEnable()
    {
        currAlpha = 0;
        if (FadedImage != null)
            ShowAlpha();
        if (!FadeWhenTriggered)
            StartFadeIn();
    }
}
