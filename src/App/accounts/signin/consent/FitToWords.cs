namespace Aldimor.Accounts;

/// <summary>Keeps a scrolling text no higher than its words, up to a limit, so that a short consent leaves no hole above its buttons.</summary>
public sealed class FitToWords : Behaviour
{
    public required Text words;
    public required float tallest;

    private (string Value, float Width) fitted;

    protected override void OnEnable()
    {
        fitted = default;
        StartRoutine(FitEachFrame());
    }

    // At the end of each frame, between its two layouts: the words have their width then, and the first picture of the dialog already
    // has its buttons where they stay, under a finger that is on its way.
    private IEnumerator FitEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var now = (words.Value, words.Transform.Size.X);
            if (now == fitted || now.X <= 0)
                continue;

            fitted = now;
            Object.Height(MathF.Min(tallest, words.PreferredHeight(now.X)));
        }
    }
}
