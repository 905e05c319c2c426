namespace Aldimor.Look;

/// <summary>
/// Keeps an object as high as the tallest text within it, shown or hidden, so that showing one of them later moves nothing around it:
/// a control beneath stays where a finger is about to land.
/// </summary>
public sealed class RoomForWords : Behaviour
{
    /// <summary>The keys of other words that a text within may be given later, measured in the style of the first text.</summary>
    public IReadOnlyList<string> otherKeys = [];

    /// <summary>
    /// Other words keep room for no more lines than this: longer ones, as a broken or hostile translation may bring, overflow the room
    /// when they show, rather than push the controls beneath off the screen beforehand.
    /// </summary>
    private const int MostOtherLines = 3;

    private (string Words, float Width) fitted;

    // At the end of each frame: the room has its width then, and the first picture already has its height.
    protected override void OnEnable()
    {
        fitted = default;
        AtEachFrameEnd(Fit);
    }

    private void Fit()
    {
        var width = Transform.Size.X;
        var texts = Object.GetAllInChildren<Text>(includeInactive: true);
        List<string> others = otherKeys.Count == 0 || texts.Count == 0 ? [] : [.. otherKeys.Select(key => I18nMgr.instance._(key))];
        var now = (string.Join('\n', texts.Select(text => text.Value).Concat(others)), width);
        if (now == fitted || width <= 0)
            return;

        fitted = now;
        var mostOther = others.Count == 0 ? 0 : texts[0].PreferredHeight(string.Join('\n', Enumerable.Repeat("M", MostOtherLines)), width);
        Object.Height(texts.Select(text => text.PreferredHeight(width))
            .Concat(others.Select(words => Math.Min(texts[0].PreferredHeight(words, width), mostOther))).DefaultIfEmpty().Max());
    }
}
