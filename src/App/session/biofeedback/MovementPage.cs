namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>The page of a movement exercise: a time bar, and at the end whether the patient moved. No exercise uses it yet.</summary>
public sealed class MovementPage : BiofeedbackPage
{
    public const string Id = "movementPage";

    private const float VerdictSeconds = 2;

    public required Sprite good, notGood;

    private MovementRTLogic? logic;

    private SceneObject Verdict => m_Widgets["resSprite"].Object;

    protected override void startExer()
    {
        base.startExer();
        logic = CurrentExercise.rtLogic as MovementRTLogic;
        Verdict.SetActive(false);
    }

    protected override void updateExer() => ShowTimeLeft();

    protected override void endedCheck()
    {
        if (exerDone || CurrentExercise.rtLogic is not { doneAcquiring: true })
            return;

        exerDone = true;
        Verdict.Require<Image>().Sprite = logic is { hasMoved: true } ? good : notGood;
        Verdict.SetActive(true);
        After(VerdictSeconds, SendEnd);
    }
}
