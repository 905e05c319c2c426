namespace Aldimor.Session;

/// <summary>The tools to get ready. Leaving it forwards starts the session: its timer, then the warm-up or the first activity.</summary>
public sealed class ToolsPage : ToolListPage
{
    public const string Id = "toolsPage";

    /// <summary>Covers the page until it is known that it has something to show.</summary>
    public FadeOut fadeOutImage = null!;

    private bool skippingPage;
    private bool isMusicLoaded = true;
    private bool hasStarted;

    public override void enter(GUIMgr.Direction dir)
    {
        hasStarted = false;
        if (SessionPlan.WarmUpCode != null)
        {
            isMusicLoaded = false;
            Base.instance.audioMgr.LoadWUCDMusic(() => isMusicLoaded = true);
        }

        base.enter(dir);
        fadeOutImage.Object.SetActive(true);
        skippingPage = !LayOutTools();
        if (skippingPage)
            nextPage();
        else
            fadeOutImage.StartFadeOut();
    }

    public override void nextPage()
    {
        // The page stays for a moment, and a second tap or word would pass over the first activity.
        if (hasStarted)
            return;
        hasStarted = true;

        if (Edition.IsPartner)
            Helper.Find("PanelTriageInitial")?.SetActive(true);
        if (!skippingPage)
            toolParent.Require<RemoveToolCtrl>().WriteChanges();

        var session = Base.instance.activityMgr;
        if (session.activities.Count == 0)
            return;

        Base.instance.activityTimer.StartTimer();
        if (SessionPlan.WarmUpCode == null)
            session.nextSequence();
        else if (!Edition.IsPartner)
            StartRoutine(LoadWarmUP());
    }

    public override void back() => ToProgramme();

    /// <summary>
    /// Leaves the session for the programme, which the home opens again; also the way back from the questions that this page opens in
    /// the partner edition, before the patient has done anything of the session.
    /// </summary>
    public static void ToProgramme()
    {
        Config.Current.openProgram = true;
        SessionPlan.GoHome();
    }

    /// <summary>Opens the warm-up as soon as its music is there.</summary>
    public IEnumerator LoadWarmUP()
    {
        yield return Wait.Until(() => isMusicLoaded);
        Base.instance.guiMgr.showPageOfMenu(WarmUpPage.Id, MenuNames.Main);
    }
}
