/*
 * Fills a set of objective buttons from the local store and saves the patient's choice back to it.
 * Entering the page marks the objectives already stored. The save button then either stores the
 * choice and opens the profile or, when a stored objective was dropped, slides in a warning whose
 * buttons confirm or cancel. init must run before enter, which fills the buttons that init
 * collects.
 */
namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>Lets the patient choose up to three objectives, and warns before one that has progress is given up.</summary>
public sealed class ObjectivePage : ProfileFlowPage
{
    public const string Id = "objectivePage";

    /// <summary>It covers the page, and waits above it.</summary>
    public Transform warningPanel = null!;

    private List<ObjButton> objs = [];

    protected override (string Name, string Key)[] Labels { get; } =
    [
        ("title4", "ONBOARD_TITLE_4"), ("subtitle4", "ONBOARD_SUBTITLE_4"), ("warningTitle", "OBJ_WARNING_TITLE"),
        ("warningSubtitle", "OBJ_WARNING_SUBTITLE"), ("backBtLabel", "SAVE_LABEL"), ("cancelBtLabel", "CANCEL_LABEL"),
        ("confirmBtLabel", "CONFIRM_LABEL"),
    ];

    private int[] Chosen => [.. objs.Where(objective => objective.active).Select(objective => objective.objId)];

    public override void init()
    {
        base.init();
        objs = Object.GetAllInChildren<ObjButton>(includeInactive: true);
        // Despite its name this is the save button: its label is SAVE_LABEL, and it leads on
        // through nextPage.
        Button("backButton").command = nextPage;
        Button("cancelButton").command = backToChoice;
        Button("confirmButton").command = saveNewObjectives;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        // Pairs by position: the first button gets the first stored objective, and whatever lies
        // beyond the shorter list is passed over.
        foreach (var (button, objective) in objs.Zip(Store.objectives))
        {
            button.fill(objective);
            if (Store.patient.getObjectivesIDs().Contains(objective.id))
                button.activate();
            else
                button.deactivate();
        }

        // Confirming the warning leaves this button disabled and the panel in view, so both are
        // put back on entry.
        Button("backButton").Interactable = true;
        PlaceWarning(shown: 0);
    }

    public void nextPage()
    {
        // With 1 and 2 stored and 2 and 3 chosen, 1 is left over and the warning comes. With 1, 2
        // and 3 chosen nothing is left over, and the choice is saved at once. The progress itself
        // is not looked at.
        if (!Store.patient.getObjectivesIDs().Except(Chosen).Any())
        {
            saveNewObjectives();
            return;
        }

        Button("backButton").Interactable = false;
        StartRoutine(Slide(PlaceWarning));
    }

    public void backToChoice()
    {
        Button("backButton").Interactable = true;
        StartRoutine(Slide(progress => PlaceWarning(1 - progress)));
    }

    public void saveNewObjectives()
    {
        Store.updateObjectivesForPatient(Chosen);
        Show(ProfilePage.Id);
    }

    protected override void OnUpdate() => ObjButton.LimitChoice(objs);

    private void PlaceWarning(float shown)
    {
        // For a panel 400 high, a share of 0.25 gives an offset of 300; at 1 the offset is 0 and
        // the pivot is the panel's middle.
        warningPanel.Pivot = new Vector2(shown / 2);
        warningPanel.AnchoredPosition = new Vector2(0, warningPanel.Size.Y * (1 - shown));
    }
}
