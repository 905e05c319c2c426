namespace Aldimor.Accounts;

/// <summary>A button that opens the web site on which a password can be reset. A build without one does not show it.</summary>
public sealed class Reset : Behaviour
{
    public void OnClick()
    {
        Helper.LogV("reset password");
        (Object.Get<LinkButton>() ?? Object.Add<LinkButton>()).OpenLink(BuildSettings.Current.WebSite);
    }

    protected override void OnCreate()
    {
        Object.Require<Button>().Clicked += OnClick;
        Object.SetActive(BuildSettings.Current.WebSite != "");
    }
}
