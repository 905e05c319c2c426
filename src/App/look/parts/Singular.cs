namespace Aldimor.Look;

/// <summary>For a <see cref="Kit.Stat"/>: words it with another key while its figure is one.</summary>
public sealed class Singular(string key) : Behaviour
{
    private string? pluralKey;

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
