namespace Aldimor.Look;

/// <summary>For a <see cref="Kit.Stat"/>: words it with another key while its figure is one.</summary>
public sealed class Singular(string key) : Behaviour
{
    private string? pluralKey;

    /// <summary>Words the figure anew, from now on: with the first key while it is one, with the second otherwise.</summary>
    public void Reword(string singularKey, string otherKey) => (key, pluralKey) = (singularKey, otherKey);

    protected override void OnLateUpdate()
    {
        var figure = Object.Child(Object.Name + "Value").Require<Text>();
        var words = Object.Child(Object.Name + "Text").Require<Translation>();
        pluralKey ??= words.code;
        var wanted = figure.Value is "1" or "~1" ? key : pluralKey;
        if (words.code == wanted)
            return;

        words.code = wanted;
        words.Retranslate();
    }
}
