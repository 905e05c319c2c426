namespace Aldimor.Storage;

/// <summary>Shows, in the text of its object, the code by which the support team knows this tablet.</summary>
public sealed class RefCode : Behaviour
{
    public const string StandardPrefix = "TR";
    private const string PartnerPrefix = "PR";

    public static string Of(string prefix) => $"{prefix}{Helper.ConfigData().ref_code} ({Tablet.DeviceId})";

    protected override void OnEnable() => Object.Require<Text>().Value = Of(Edition.IsPartner ? PartnerPrefix : StandardPrefix);
}
