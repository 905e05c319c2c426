namespace Aldimor.Core;

/// <summary>
/// Gives its object's text the translation of a key, whenever the object is shown or the language changes. The texts come from the
/// server, so a text without a bound of its own takes at most a share of the screen's height, and shrinks to stay in it: however long a
/// translation is, the controls beside it keep their place (see <see cref="Look.GivesWay"/>).
/// </summary>
public sealed class Translation : Behaviour
{
    /// <summary>
    /// The height, in units of the canvas, that an unbounded text may grow to: a quarter of the screen, so that a title and a paragraph
    /// above a sign-in's controls leave them room. A title gets three lines, a paragraph seven.
    /// </summary>
    private const float TallestText = 300;

    /// <summary>The height of a line, in font sizes.</summary>
    private const float LineHeight = 1.3f;

    private const int FewestLines = 3;

    /// <summary>The key. Call <see cref="Retranslate"/> after changing it.</summary>
    public string code = "";

    /// <summary>Shown when the key comes back as it is, such as before the first download; empty for none.</summary>
    public string noasset_tr = "";

    /// <summary>What the translation's "{0}", "{1}"… stand for, in order.</summary>
    public string[] values = [];

    public bool uppercase;
    public bool lowercase;

    /// <summary>A capital first, and the rest in lower case.</summary>
    public bool capitalized;

    /// <summary>Words the text with another key from now on.</summary>
    public void Rekey(string key)
    {
        if (code == key)
            return;

        code = key;
        Retranslate();
    }

    public void Retranslate()
    {
        var text = I18nMgr.instance._(code);
        if (text == code && noasset_tr.Length > 0)
            text = noasset_tr;
        for (var i = 0; i < values.Length; i++)
            text = text.Replace("{" + i + "}", values[i]);
        if (uppercase)
            text = text.ToUpperInvariant();
        if (lowercase)
            text = text.ToLowerInvariant();
        if (capitalized && text.Length > 0)
            text = char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
        var words = Object.Require<Text>();
        if (words.MaxLines == 0)
            words.MaxLines = Math.Max(FewestLines, (int)(TallestText / (words.FontSize * LineHeight)));
        words.Value = text;
    }

    protected override void OnEnable() => Retranslate();
}
