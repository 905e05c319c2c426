namespace Aldimor.Partner;

/// <summary>Shows a picture only where the product's name holds the partner's, in its exact spelling.</summary>
public sealed class PulmoraImageEnabler : Behaviour
{
    public required SceneObject PulmoraGO;

    protected override void OnEnable() =>
        PulmoraGO.SetActive(BuildSettings.Current.ProductName.Contains(Edition.PartnerName, StringComparison.Ordinal));
}
