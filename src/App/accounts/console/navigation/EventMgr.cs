namespace Aldimor.Accounts;

/// <summary>The console's header: the icon and the title of the chosen section.</summary>
public sealed class EventMgr : Behaviour
{
    public Image icon = null!;
    public Translation title = null!;

    /// <summary>The icon and the title's key of a section; null for an unknown code.</summary>
    public static (Icons Icon, string Key)? Section(string code) => code switch
    {
        "profile" => (Icons.Account, "PROFILE"),
        "users" => (Icons.AccountGroup, "USERS"),
        "exercises" => (Icons.ClipboardText, "EXERCISES"),
        "evaluations" => (Icons.ClipboardCheck, "EVALUATIONS"),
        "settings" => (Icons.Cog, "SETTINGS"),
        _ => null,
    };

    public void ClickedBtn(string code)
    {
        var section = Section(code);
        icon.Object.SetActive(section != null);
        title.Object.SetActive(section != null);
        if (section is not { } known)
            return;

        icon.Sprite = Sprites.Of(known.Icon);
        title.code = known.Key;
        title.Retranslate();
    }
}
