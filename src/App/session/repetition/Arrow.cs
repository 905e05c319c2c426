namespace Aldimor.Session;

/// <summary>Points at the repetition that has just ended, with its quality as a percentage.</summary>
public sealed class Arrow : FrameAnimation
{
    public const int FadeInFrame = 12, FadeOutFrame = 55;

    private const float FadePerFrame = 0.1f;

    private static readonly Color Ink = new(0.29f, 0.29f, 0.29f);

    public required Text qText;

    private float wantedAlpha;

    /// <param name="quality">From 0 to 1.</param>
    public void StartArrow(float quality)
    {
        qText.Value = $"{Maths.RoundToInt(quality * 100)}%";
        qText.Color = Ink.WithAlpha(0);
        wantedAlpha = 0;
        Rewind();
        Object.SetActive(true);
    }

    public void Reset() => Object.SetActive(false);

    protected override void Reached(int frames) => wantedAlpha = frames is >= FadeInFrame and < FadeOutFrame ? 1 : 0;

    protected override void OnLateUpdate() => qText.Color = Ink.WithAlpha(Maths.MoveTowards(qText.Color.A, wantedAlpha, FadePerFrame));
}
