namespace Aldimor.Accounts;

/// <summary>The partner edition's patients have codes, so its e-mail canvas opens on the code form and offers no other.</summary>
public sealed class CheckCompany : Behaviour
{
    public required ProcessLogin login;

    protected override void OnEnable()
    {
        if (BuildSettings.Current.ProductName != Edition.PartnerName)
            return;

        login.ShowCodeForm(true);
        Object.FindDescendant("CodeSection")?.SetActive(false);
    }
}
