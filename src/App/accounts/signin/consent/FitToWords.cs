namespace Aldimor.Accounts;

/// <summary>Keeps a scrolling text no higher than its words, up to a limit, so that a short consent leaves no hole above its buttons.</summary>
public sealed class FitToWords : Behaviour
{
    public required Text words;
    public required float tallest;

    private (string Value, float Width) fitted;

    // At the end of each frame: the words have their width then, and the dialog's first picture already has its buttons where they
    // stay, under a finger that is on its way.
    protected override void OnEnable()
    {
        fitted = default;
        AtEachFrameEnd(Fit);
    }

    private void Fit()
    {
        var now = (words.Value, words.Transform.Size.X);
        if (now == fitted || now.X <= 0)
            return;

        fitted = now;
        Object.Height(MathF.Min(tallest, words.PreferredHeight(now.X)));
    }
}
