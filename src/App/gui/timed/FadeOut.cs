namespace Aldimor.GUI;

/// <summary>Fades an image, or else a canvas group, out each time it is enabled, and then deactivates its object.</summary>
public sealed class FadeOut : Fade
{
    public Image? FadeOutImage;

    /// <summary>Wait for <see cref="StartFadeOut"/>.</summary>
    public bool FadeOutWhenTriggered;

    public bool fadeFinished;

    public FadeOut() => currAlpha = 1;

    protected override Image? FadedImage => FadeOutImage;

    public void StartFadeOut()
    {
        (currAlpha, timer) = (1, 0);
        StartRoutine(PerformFadeOut());
    }

    public IEnumerator PerformFadeOut()
    {
        yield return FadeTo(0);
        fadeFinished = true;
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        fadeFinished = false;
        currAlpha = 1;
        if (FadeOutImage != null || FadeOutWhenTriggered)
            ShowAlpha();
        if (!FadeOutWhenTriggered)
            StartFadeOut();
    }
}
