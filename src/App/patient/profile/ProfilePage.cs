/*
 * Shows the stored patient's level, objectives and trophies. Entering the page builds the lists
 * from templates and leaving it destroys them, so each visit shows the store as it then stands.
 * The trophy panel moves between two horizontal positions, and the trophy button's command is
 * switched along with it, so that one button opens and closes the panel. The other buttons lead to
 * the dashboard, to the choice of objectives, or out of the session.
 */
using Aldimor.Storage.Legacy;

namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>The patient's experience and objectives, and a panel of trophies that slides in from the side.</summary>
public sealed class ProfilePage : ProfileFlowPage
{
    public const string Id = "profilePage";

    private const int LevelExperience = 100;
    private const float ListDelaySeconds = 0.1f;

    /// <summary>An objective, with the text "objName" and the bar "objProgress"; and a <see cref="Trophy"/>.</summary>
    public required Template objTemplate, trhTemplate;

    /// <summary>Where the trophy panel stands when it is shown, and when it is put away.</summary>
    public required float[] XRectTransLimit;
    public SceneObject objParent = null!, noObjectives = null!;

    /// <summary>The columns for repetitions, holds and balance.</summary>
    public SceneObject[] trhColums = [];
    public ScrollView scroll = null!;
    public DraggableObj trophyPanel = null!;
    public ExperienceBar level = null!;

    protected override (string Name, string Key)[] Labels { get; } =
    [
        ("trophiesLabel", "TROPHIES_LABEL"), ("thTitle1", "REPETITIONS_LABEL"), ("thTitle2", "ISOMETRIC_LABEL"),
        ("thTitle3", "BALANCE_LABEL"), ("expLabel", "EXPERIENCE_LABEL"), ("backBtLabel", "BACK_LABEL"), ("objeBtLabel", "OBJECTIVES_LABEL"),
        ("addObjText", "ADD_OBJ_TIP"), ("trhBtnLabel", "TROPHIES_LABEL"), ("logoutLabel", "LOGOUT_LABEL"),
    ];

    public override void init()
    {
        base.init();
        Button("backButton").command = back;
        Button("objeButton").command = objectives;
        Button("logoutButton").command = logOut;
        level.setValueNow(0, LevelExperience);
        noObjectives.SetActive(false);
        // The panel gets the same routine that the trophy button uses, so a slide begun from
        // either side also switches the button's command.
        trophyPanel.endCb = showPanelCB;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        var patient = Store.patient;
        // The page may have been left with the panel open and the button set to close it; both go
        // back to the closed state here.
        Button("trhButton").command = trophies;
        PlacePanel(XRectTransLimit[1]);

        noObjectives.SetActive(patient.objectives.Count == 0);
        // Adds to whatever the parents hold, so it relies on exit having emptied them; otherwise a
        // second visit would list everything twice.
        patient.objectives.ForEach(AddObjective);
        patient.trophies.ForEach(AddTrophy);
        After(ListDelaySeconds, () =>
        {
            scroll.Object.SetActive(true);
            scroll.Content!.Transform.AnchoredPosition = Vector2.Zero;
        });
        // The bar shows the progress within the current level: 250 points give 50, and 300 give 0.
        level.setValue(patient.experience % LevelExperience, animate: false, time: 0, LevelExperience, xp: false);
    }

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        // The three trophy columns and the list of objectives are emptied alike; the containers
        // themselves stay for the next entry.
        foreach (var list in trhColums.Append(objParent))
            list.DestroyChildren();
        scroll.Object.SetActive(false);
    }

    public void back() => Show(DashboardPage.Id);

    public void objectives() => Show(ObjectivePage.Id);

    public void logOut()
    {
        // The session is ended before the onboarding page opens, so that page is not entered with
        // the old session still valid.
        Store.invalidateSession();
        Show(OnboardingPage.Id);
    }

    public void trophies() => StartRoutine(showPanelCB(true));

    public void backTrophies() => StartRoutine(showPanelCB(false));

    /// <summary>A routine that slides the trophy panel in, or away.</summary>
    public IEnumerator showPanelCB(bool shown)
    {
        // This method is no iterator itself: the command is switched and the starting position
        // read as soon as it is called, before the routine takes its first step.
        Button("trhButton").command = shown ? backTrophies : trophies;
        // Starting from where the panel stands lets it be called part of the way through. With
        // limits 0 and 1920, opening from 960 is at 480 when the progress is 0.5.
        var from = trophyPanel.Transform.AnchoredPosition.X;
        return Slide(progress => PlacePanel(Maths.Lerp(from, XRectTransLimit[shown ? 0 : 1], progress)));
    }

    private void PlacePanel(float x) => trophyPanel.Transform.AnchoredPosition = trophyPanel.Transform.AnchoredPosition with { X = x };

    private void AddObjective(ObjectivePatient objective)
    {
        var widget = objTemplate.Instantiate(objParent);
        widget.Child("objName").Require<Text>().Value = _(objective.structure?.name);
        widget.Child("objProgress").Require<Image>().FillAmount = objective.percentage;
    }

    private void AddTrophy(TrophyPatient trophy)
    {
        // The columns follow the order of trhColums. A trophy without a structure, or of another
        // type, falls into the last one, for balance.
        var column = trophy.getStructure()?.typology switch
        {
            TrophyStructure.TrophyTipology.REPETITIONS => 0,
            TrophyStructure.TrophyTipology.ISOMETRIC => 1,
            _ => 2,
        };
        trhTemplate.Instantiate(trhColums[column]).Require<Trophy>().fill(trophy);
    }
}
