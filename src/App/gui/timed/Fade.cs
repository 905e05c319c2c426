namespace Aldimor.GUI;

/// <summary>What <see cref="FadeIn"/> and <see cref="FadeOut"/> share. Disabling a fade stops it where it is.</summary>
public abstract class Fade : Behaviour
{
    private const float DelayStepSeconds = 0.05f;

    /// <summary>Faded when there is no image to fade; by default the one on the fade's own object.</summary>
    public CanvasGroup? CanvasGroup;

    /// <summary>Counted off at one frame's duration every 0.05 s, so the wait is about three times as many seconds.</summary>
    public float FadeDelay;

    /// <summary>Alpha per second.</summary>
    public float FadeSpeed = 1;

    public float currAlpha;

    /// <summary>How much of <see cref="FadeDelay"/> has been counted off.</summary>
    public float timer;

    protected abstract Image? FadedImage { get; }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Waits out the delay, then takes the alpha from where it is to the target.</summary>
    protected IEnumerator FadeTo(float target)
    {
        while (timer < FadeDelay)
        {
            timer += Time.Delta;
            yield return Wait.Seconds(DelayStepSeconds);
        }

        while (currAlpha != target)
        {
            currAlpha = Maths.MoveTowards(currAlpha, target, Time.Delta * FadeSpeed);
            ShowAlpha();
            yield return null;
        }
    }

    protected void ShowAlpha()
    {
        if (FadedImage is { } image)
            image.Color = image.Color.WithAlpha(currAlpha);
        else
            (CanvasGroup ??= Object.Require<CanvasGroup>()).Alpha = currAlpha;
    }
}
