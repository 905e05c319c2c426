namespace Aldimor.Session;

/// <summary>Asks how the patient feels after the last exercise. The answer is not stored. No scene shows it at present.</summary>
public sealed class SmilePage : Page
{
    public const string Id = "smilePage";

    public override void loadTranslations()
    {
        m_Texts["question"].Value = _("AFTER_SEQUENCE_QUESTION");
        m_Texts["badLabel"].Value = _("FEEL_BAD");
        m_Texts["normLabel"].Value = _("FEEL_NORM");
        m_Texts["goodLabel"].Value = _("FEEL_GOOD");
    }

    public override void enter(GUIMgr.Direction dir)
    {
        foreach (var answer in (string[])["badButton", "normButton", "goodButton"])
            ((KeltButton)m_Widgets[answer]).command = nextPage;
        base.enter(dir);
        if (!Base.instance.activityMgr.EndedSequences())
            forcedExit();
    }

    public void nextPage()
    {
        if (Base.instance.activityMgr.activities is [{ Kind.NewExercise: not null }, ..])
            Base.instance.guiMgr.showPageOfMenu(ResultBioPage.Id, MenuNames.Main);
    }

    public void forcedExit()
    {
        StopAllRoutines();
        Base.instance.activityMgr.nextSequence();
    }
}
