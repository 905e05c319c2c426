namespace Aldimor.Look;

/// <summary>
/// Shows parts of one line joined by middle dots, and where they take more than a line, breaks between two parts: no line then ends or
/// begins with a dot, and no part is split.
/// The text needs a width of its own, which its words do not set.
/// </summary>
public sealed class DottedParts : Behaviour
{
    private const string Separator = " · ";

    private IReadOnlyList<string> parts = [];
    private (string Words, float Width) fitted;

    /// <summary>Shows the parts, joined on one line until the text has its width to break them.</summary>
    public void Show(IReadOnlyList<string> shown)
    {
        (parts, fitted) = (shown, default);
        Object.Require<Text>().Value = string.Join(Separator, parts);
    }

    // At the end of each frame: the text has its width then.
    protected override void OnEnable()
    {
        fitted = default;
        AtEachFrameEnd(Fit);
    }

    private void Fit()
    {
        var text = Object.Require<Text>();
        var width = Transform.Size.X;
        var now = (string.Join('\n', parts), width);
        if (now == fitted || width <= 0 || parts.Count == 0)
            return;

        fitted = now;
        var oneLine = text.PreferredHeight(parts[0], width);
        List<string> lines = [];
        foreach (var part in parts)
        {
            if (lines.Count > 0 && text.PreferredHeight(lines[^1] + Separator + part, width) <= oneLine)
                lines[^1] += Separator + part;
            else
                lines.Add(part);
        }

        text.Value = string.Join('\n', lines);
    }
}
