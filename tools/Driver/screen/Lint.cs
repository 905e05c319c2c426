/*
 * Gathers findings from one Sight of the current screen: missing translations, faults of single
 * texts, overlaps between texts, and faults of controls. The two FaultsOf overloads yield bare
 * phrases, none or several for each item, and Findings adds which text or control they concern.
 * Both use IsClipped to tell a real cut from the ordinary cut of a scrolling list.
 */
namespace Tarvo.Driver;

/// <summary>Finds what is wrong with the screen as it stands. What is hidden, covered or scrolled away is not judged.</summary>
internal static class Lint
{
    /// <summary>Pixels by which two edges may cross before anybody notices.</summary>
    private const float Slack = 2;

    private const int QuotedLength = 50;

    public static IEnumerable<string> Findings()
    {
        var sight = new Sight();
        // Kept as a list because the property is a lazy query and the texts are walked twice
        // below.
        var texts = sight.Texts.ToList();
        return
        [
            .. I18nMgr.MissingKeys.Select(key => $"missing translation: {key}"),
            .. texts.SelectMany(text => FaultsOf(text).Select(fault => $"{fault}: {Describe(text)}")),
            .. Overlaps(texts, sight),
            .. sight.Controls.SelectMany(control => FaultsOf(control.Object).Select(fault => $"{fault}: {control.Object.Path}")),
        ];
    }

    private static IEnumerable<string> FaultsOf(Text text)
    {
        // A text that does not fit is not also reported as cut off. The size and glyph checks are
        // independent, so one text can still yield up to three faults.
        if (GivesWay.DoesNotFit(text))
            yield return $"text does not fit its {Describe(text.Transform.Size)}";
        else if (IsClipped(text.Object, text.InkRect))
            yield return "text is cut off by a mask or the edge of the canvas";
        if (text.ShownFontSize < FontSizes.Smallest)
            yield return $"text of size {text.ShownFontSize:0} is too small";
        if (text.HasMissingGlyphs)
            yield return "text has a character that the typeface lacks";
    }

    private static IEnumerable<string> FaultsOf(SceneObject control)
    {
        // The size at rest: a control may be pulsing or popping up.
        var size = control.Transform.Size;
        // The shorter side decides, so a wide but flat control is still reported.
        if (MathF.Min(size.X, size.Y) < Sizes.Touch - Slack)
            yield return $"control of {Describe(size)} is too small";
        if (IsClipped(control, control.ScreenRect))
            yield return "control is partly off the canvas or outside its mask";
    }

    /// <summary>A list cuts its rows along its own direction by design; across it, it may not.</summary>
    private static bool IsClipped(SceneObject node, Rect area)
    {
        // The width and height that the mask takes away: an area of 100 x 20 of which 100 x 12
        // remains has lost (0, 8).
        var lost = area.Size - area.Intersect(node.ClipRect).Size;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            // Clears the loss along the list's direction and keeps the other: in a vertical list
            // (0, 8) becomes (0, 0), while (10, 0) stays and is reported. Lists at every level
            // above count, so a vertical one inside a horizontal one excuses both directions.
            if (above.Get<ScrollView>() is { } list)
                lost *= list.Horizontal ? Vector2.UnitY : Vector2.UnitX;
        }

        return lost.X > Slack || lost.Y > Slack;
    }

    private static IEnumerable<string> Overlaps(List<Text> texts, Sight sight)
    {
        var inks = texts.ConvertAll(Sight.InkOf);
        for (var lower = 0; lower < texts.Count; lower++)
        {
            // Starting past the lower text compares each pair once and never a text with itself.
            // Texts come in drawing order, so the upper one is drawn later.
            for (var upper = lower + 1; upper < texts.Count; upper++)
            {
                // Shrinking the shared area by the slack leaves it empty where the letters barely
                // touch. If something covers that area over either text, the two are not seen to
                // collide there, and the pair is passed over.
                var shared = inks[lower].Intersect(inks[upper]).Inflate(-Slack);
                if (!shared.IsEmpty && !sight.IsCovered(texts[lower].Object, shared) && !sight.IsCovered(texts[upper].Object, shared))
                    yield return $"texts overlap: {Describe(texts[lower])} and {Describe(texts[upper])}";
            }
        }
    }

    private static string Describe(Vector2 size) => $"{size.X:0} x {size.Y:0}";

    private static string Describe(Text text) =>
        $"{Json.Quote(text.Plain.Length > QuotedLength ? text.Plain[..QuotedLength] + "..." : text.Plain)} ({text.Object.Path})";
}
