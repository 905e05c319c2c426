namespace Aldimor.Session;

/// <summary>Points at the repetition that has just ended, with its quality as a percentage on the callout's plate.</summary>
public sealed class Arrow : CalloutAnimation
{
    /// <summary>The plate is open with the percentage from the first frame to the second.</summary>
    public const int PlateOpensAt = 12, PlateClosesAt = 55;

    public required Text qText;

    /// <param name="quality">From 0 to 1.</param>
    public void StartArrow(float quality)
    {
        qText.Value = $"{Maths.RoundToInt(quality * 100)}%";
        qText.Color = Callout.Ink;
        Rewind();
        Object.SetActive(true);
    }

    public void Reset() => Object.SetActive(false);
}
