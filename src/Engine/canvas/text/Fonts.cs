using SkiaSharp;

namespace Tarvo.Engine.UI;

public enum FontWeight { Regular, SemiBold, Bold }

/// <summary>The typeface, Open Sans, in its three weights. Main thread only.</summary>
public static class Fonts
{
    private const float ItalicSkew = -0.2f;

    private static readonly SKTypeface[] Typefaces = [.. Enum.GetValues<FontWeight>().Select(Load)];
    private static readonly Dictionary<(FontWeight, float, bool), SKFont> Cache = [];
    private static readonly ProcessState Statics = new(Cache.Clear);

    public static SKTypeface Typeface(FontWeight weight) => Typefaces[(int)weight];

    /// <summary>A shared font, to the nearest quarter of a unit: neither change nor dispose it.</summary>
    public static SKFont Get(float size, FontWeight weight = FontWeight.Regular, bool italic = false)
    {
        MainLoop.Scheduler.EnsureOwner();
        size = MathF.Round(size * 4) / 4;
        if (!Cache.TryGetValue((weight, size, italic), out var font))
        {
            // Unhinted, so that a text has the same width at every scale.
            Cache[(weight, size, italic)] = font = new SKFont(Typeface(weight), size, 1, italic ? ItalicSkew : 0)
            {
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                Subpixel = true,
                LinearMetrics = true,
            };
        }
        return font;
    }

    private static SKTypeface Load(FontWeight weight)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
