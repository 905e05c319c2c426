namespace Aldimor.Patient;

/// <summary>The page of the session scene to which the profile and notification pages return. Entering it starts the session.</summary>
public sealed class DashboardPage : Page
{
    public const string Id = "dashboardPage";

    public override void init()
    {
        base.init();
        m_Texts["startSessionTitle"].Value = _("EXERCISES_LABEL");
        m_Texts["startSessionSubtitle"].Value = _("EXERCISES_HINT");
        m_Texts["progressTitle"].Value = _("PROGRESS_LABEL");
        m_Texts["progressSubtitle"].Value = _("PROGRESS_HINT");
        ((KeltButton)m_Widgets["progressBtn"]).command = toProfile;
        ((KeltButton)m_Widgets["startSessionBtn"]).command = startSession;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        startSession();
    }

    public void startSession() => Base.instance.activityMgr.loadUserSession();

    public void toProfile() => Base.instance.guiMgr.showPageOfMenu(ProfilePage.Id, MenuNames.Main);
}
