/*
 * Leads through four steps laid side by side in one row, which slides to bring the current step
 * into view. Each confirm method checks or converts its answer, writes it to the stored patient
 * and moves on; the last also creates the session and opens the dashboard. scrollIndex holds the
 * current step, and canScroll bars a move while a slide runs or the page is closed. Leaving the
 * page clears the answers shown, so the next entry starts at the first step.
 */
using System.Globalization;
using Aldimor.Storage.Legacy;

namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>Asks in four steps for the patient's name and for the kind, date and side of the operation.</summary>
public sealed class PatientDataPage : ProfileFlowPage
{
    public const string Id = "patientDataPage";

    public const int StepCount = 4;

    /// <summary>
    /// The order matters here and in the side buttons: a button's position is cast to the enum
    /// value that is stored, so op2Button gives 1. Reordering the names changes what is saved.
    /// </summary>
    private static readonly string[] OperationButtons = ["op1Button", "op2Button", "op3Button"];
    private static readonly string[] SideButtons = ["leftButton", "rightButton"];

    /// <summary>The row of steps, as wide as all of them.</summary>
    public Transform scroll = null!;
    public InputField nameInput = null!;
    public bool canScroll;
    public int scrollIndex;
    public DateTime operationDate;

    protected override (string Name, string Key)[] Labels { get; } =
    [
        ("title", "PATIENT_DATA_TITLE"), ("subtitle", "PATIENT_DATA_SUBTITLE"), ("dateLabel", "OPERATION_DATE"), ("hintLabel", "YOUR_NAME"),
        ("operatedSide", "OPERATED_SIDE"), ("operationType", "OPERATION_TYPE"), ("op1Label", "HIP_REPLACE"), ("op2Label", "KNEE_REPLACE"),
        ("op3Label", "ACL"), ("leftLabel", "LEFT"), ("rightLabel", "RIGHT"),
    ];

    public override void init()
    {
        base.init();
        Button("confirmInput").command = confirmName;
        Button("confirmType").command = confirmType;
        Button("confirmDate").command = confirmDate;
        Button("confirmSide").command = confirmSide;
        // Starts at 1 because the first step has no back button.
        for (var step = 1; step < StepCount; step++)
            Button($"backButton{step}").command = prevPage;
        MakeExclusive(OperationButtons);
        MakeExclusive(SideButtons);
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        canScroll = true;
    }

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        canScroll = false;
        scrollIndex = 0;
        ScrollTo(0);
        operationDate = default;
        // Picking a date overwrites the text of dateLabel; loading the labels again brings its
        // prompt back.
        loadTranslations();
        nameInput.Value = "";
        foreach (var name in OperationButtons.Concat(SideButtons))
            Choice(name).active = false;
    }

    public void nextPage() => changePage(+1);

    public void prevPage() => changePage(-1);

    public void changePage(int change)
    {
        if (!canScroll)
            return;

        // From step 3, +1 reaches 4 and leaves the page; from step 0, -1 is held at 0.
        if (scrollIndex + change >= StepCount)
            exitOnboard();
        else
            StartRoutine(SlideTo(Math.Max(0, scrollIndex + change)));
    }

    public void exitOnboard() => Show(DashboardPage.Id);

    /// <summary>
    /// Opens on the date picked before, or on the current day while operationDate still has its
    /// default, which stands for no date.
    /// </summary>
    public void PickDate() => DatePicker.Show(operationDate == default ? Clock.Now : operationDate, Helper.CurrentCulture(), date =>
    {
        operationDate = date;
        m_Texts["dateLabel"].Value = date.ToString("d", Helper.CurrentCulture());
    });

    public void confirmName()
    {
        if (nameInput.Value == "")
            return;
        Store.patient.name = nameInput.Value;
        nextPage();
    }

    public void confirmType()
    {
        if (Chosen(OperationButtons) is not { } type)
            return;
        Store.patient.operationType = (PatientEntity.OperationType)type;
        nextPage();
    }

    public void confirmDate()
    {
        // The date may be left out and is then stored as empty text. Otherwise it is stored in a
        // fixed form whatever the language, such as 2024-03-09, while the label shows it in the
        // patient's own format.
        Store.patient.operationDate = operationDate == default ? "" : operationDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        nextPage();
    }

    public void confirmSide()
    {
        if (Chosen(SideButtons) is not { } side)
            return;
        Store.patient.side = (PatientEntity.PatientSide)side;
        // Comes after the side is stored, so that all four answers are on the patient when the
        // session is created.
        Store.createSessionForCurrentUser();
        exitOnboard();
    }

    private YASButton Choice(string name) => (YASButton)m_Widgets[name];

    /// <summary>
    /// FindIndex gives -1 when no button is active; that becomes null, and the confirm methods then
    /// stay on their step.
    /// </summary>
    private int? Chosen(string[] group) => Array.FindIndex(group, name => Choice(name).active) is >= 0 and var index ? index : null;

    private void MakeExclusive(string[] group)
    {
        // Each button gets the rest of its group: op1Button gets op2Button and op3Button.
        foreach (var name in group)
            Choice(name).others = [.. group.Except([name]).Select(Choice)];
    }

    private IEnumerator SlideTo(int step)
    {
        var from = scrollIndex;
        // The new step counts from the start of the slide, but changePage refuses further moves
        // until the slide ends, so two slides never pull at the row together.
        scrollIndex = step;
        canScroll = false;
        yield return Slide(progress => ScrollTo(Maths.Lerp(from, step, progress)));
        canScroll = true;
    }

    private void ScrollTo(float step)
    {
        // The pivot is the step's left edge as a share of the row: step 1 of 4 gives 0.25. With
        // the position at zero, that edge lies on the row's anchor.
        scroll.Pivot = new Vector2(step / StepCount, 0.5f);
        scroll.AnchoredPosition = Vector2.Zero;
    }
}
