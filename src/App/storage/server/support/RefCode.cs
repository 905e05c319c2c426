namespace Aldimor.Storage;

/// <summary>Shows, in the text of its object, the code by which the support team knows this tablet.</summary>
public sealed class RefCode : Behaviour
{
    public const string StandardPrefix = "TR";
    private const string PartnerPrefix = "PR";

    /// <summary>
    /// The prefix, the tablet's reference and the device's serial number. A tablet that was given no reference is known by the patient's
    /// number instead, which the clinic can look up. A device without a serial number of its own adds nothing: a computer's name is no
    /// help to a help desk.
    /// </summary>
    public static string Of(string prefix) => $"{prefix}{Reference()}{(Tablet.Serial is { Length: > 0 } serial ? $" ({serial})" : "")}";

    /// <summary>The code as the help page shows it, under the edition's own prefix.</summary>
    public static string Shown => Of(Edition.IsPartner ? PartnerPrefix : StandardPrefix);

    protected override void OnEnable() => Object.Require<Text>().Value = Shown;

    private static string Reference() => Helper.ConfigData().ref_code is { Length: > 0 } code && code != ConfigData.NoRefCode ? code
        : User.NumericId is { } patient ? $"-{DbText.Of(patient)}"
        : "";
}
