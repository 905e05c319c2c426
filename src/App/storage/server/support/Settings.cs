namespace Aldimor.Storage;

/// <summary>The settings entry of the console's side menu: it opens the settings, or goes back from them to the profile.</summary>
public sealed class Settings : Behaviour
{
    public void OnClick()
    {
        var panel = Helper.Require("SettingsPanel");
        var label = Object.GetInChildren<Text>()!;
        if (panel.IsActiveSelf)
        {
            label.Color = Color.White;
            ClickAs("user");
            Helper.Require("BGPanel").SetActive(true);
            Helper.Require("Profile").SetActive(true);
        }
        else
        {
            ClickAs("setting");
            panel.SetActive(true);
            label.Color = Palette.lightGreen;
        }
    }

    private void ClickAs(string code)
    {
        var entry = Object.Require<ImgOnBtnClick>();
        entry.code = code;
        entry.OnClick();
    }
}
