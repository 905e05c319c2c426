namespace Aldimor.Core;

/// <summary>Gives its object's text the translation of a key, whenever the object is shown or the language changes.</summary>
public sealed class Translation : Behaviour
{
    /// <summary>The key. Call <see cref="Retranslate"/> after changing it.</summary>
    public string code = "";

    /// <summary>Shown when the key comes back as it is, such as before the first download; empty for none.</summary>
    public string noasset_tr = "";

    public bool uppercase;
    public bool lowercase;

    /// <summary>A capital first, and the rest in lower case.</summary>
    public bool capitalized;

    public void Retranslate()
    {
        var text = I18nMgr.instance._(code);
        if (text == code && noasset_tr.Length > 0)
            text = noasset_tr;
        if (uppercase)
            text = text.ToUpperInvariant();
        if (lowercase)
            text = text.ToLowerInvariant();
        if (capitalized && text.Length > 0)
            text = char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
        Object.Require<Text>().Value = text;
    }

    protected override void OnEnable() => Retranslate();
}
