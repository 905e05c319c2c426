namespace Aldimor.Accounts;

/// <summary>The partner edition's patients have codes, so its e-mail canvas opens on the code form and offers no other.</summary>
public sealed class CheckCompany : Behaviour
{
    public required ProcessLogin login;

    /// <summary>Whether the e-mail canvas offers the code form alone: in the partner edition's build, named exactly so.</summary>
    public static bool OffersCodeOnly => BuildSettings.Current.ProductName == Edition.PartnerName;

    protected override void OnEnable()
    {
        if (!OffersCodeOnly)
            return;

        login.ShowCodeForm(true);
        Object.FindDescendant("CodeSection")?.SetActive(false);
    }
}
