namespace Aldimor.Partner;

/// <summary>In the partner edition, gives its object's text the edition's own wording, whose key ends in "_PULMOVITA".</summary>
public sealed class PulmoraTranslation : Behaviour
{
    private const string Suffix = "_PULMOVITA";

    /// <summary>The key of a text in the running edition, for a screen that both editions build alike.</summary>
    public static string KeyOf(string key) => Edition.IsPartner ? key + Suffix : key;

    protected override void OnStart()
    {
        if (!Edition.IsPartner)
            return;

        var translation = Object.Require<Translation>();
        translation.code += Suffix;
        translation.Retranslate();
    }
}
