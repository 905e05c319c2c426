namespace Aldimor.Partner;

/// <summary>In the partner edition, gives its object's text the edition's own wording, whose key ends in "_PULMOVITA".</summary>
public sealed class PulmoraTranslation : Behaviour
{
    protected override void OnStart()
    {
        if (!Edition.IsPartner)
            return;

        var translation = Object.Require<Translation>();
        translation.code += "_PULMOVITA";
        translation.Retranslate();
    }
}
