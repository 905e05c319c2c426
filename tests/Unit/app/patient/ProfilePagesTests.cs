/*
 * Drives the patient data, profile and question pages by simulated taps, then checks which page is
 * showing and what the local store holds. The constructor puts a new store into Base.instance
 * before a test opens its page, and the tests read their results back through that same object. An
 * empty page stands in for the place where a flow should end.
 */
using Aldimor.Storage.Legacy;

namespace Tarvo.Tests;

public sealed class ProfilePagesTests : SessionPagesTest
{
    private readonly LocalDBMgr store;

    public ProfilePagesTests()
    {
        store = Base.instance.localDB = Spawn(new LocalDBMgr());
        store.init();
    }

    [Fact]
    public void Each_step_of_the_patient_data_must_be_filled_and_the_last_saves_the_record()
    {
        Open(PatientDataPage.Id, null, ProfileScreens.PatientData(), Kit.Screen(DashboardPage.Id).With(new Next()));
        var page = Stage.Find<PatientDataPage>()!;
        Tap("confirmInput");
        Assert.Equal(0, page.scrollIndex);

        page.nameInput.Value = "Marta";
        // With a name entered, confirmInput moves to step 1. The confirmType tap that follows has
        // no operation type to accept yet, so the index must stay at 1.
        TapAll("confirmInput", "confirmType");
        Assert.Equal(1, page.scrollIndex);
        TapAll("op1Button", "op3Button");
        Look("patient-data");
        page.operationDate = new DateTime(2026, 2, 1);
        // The first confirmSide comes before a side is chosen and must not finish the form, or
        // rightButton would no longer be there to tap.
        TapAll("confirmType", "confirmDate", "confirmSide", "rightButton", "confirmSide");

        Assert.True(Shows(nameof(Next)));
        store.gatherSession();
        var saved = store.patient;
        Assert.Equal(
            ("Marta", PatientEntity.OperationType.ACL, "2026-02-01", "right"),
            (saved.name, saved.operationType, saved.operationDate, saved.getSideString()));
    }

    [Fact]
    public void Giving_up_an_objective_must_be_confirmed()
    {
        store.createNewObjectiveForPatient([0, 1]);
        store.createSessionForCurrentUser();
        store.patient.experience = 240;
        Open(ProfilePage.Id, null, ProfileScreens.Profile(), ProfileScreens.Objectives());
        Look("profile");
        TapAll("trhButton");
        Look("trophies");
        Assert.Equal((40, 12), (Stage.Find<ExperienceBar>()!.value, Stage.FindAll<Trophy>().Count));

        // These taps change the selection on the page, but leaving with backButton only raises the
        // warning. The store keeps [0, 1] until the change is confirmed.
        TapAll("trhButton", "objeButton", "OBJ_CYCLE", "OBJ_ACTIVITY", "OBJ_RUN", "backButton");
        Look("objectives-warning");
        TapAll("cancelButton");
        Assert.Equal([0, 1], store.patient.getObjectivesIDs());

        // Cancelling kept the edited selection, so going back a second time asks again without new
        // taps on the objectives. Confirming then stores [0, 3]: objective 1 is given up and 3 is
        // added.
        TapAll("backButton", "confirmButton");
        Assert.Equal([0, 3], store.patient.getObjectivesIDs());
        Assert.True(Shows(nameof(ProfilePage)));
    }

    [Fact]
    public void Any_three_answers_lead_through_the_questions_to_the_choice()
    {
        Open(ResultBioPage.Id, null, QuestionPageScreen.Build(), Kit.Screen("choicePage").With(new Next()));
        new QuestionMgr().firstQuestion();
        foreach (var (key, answer) in new[] { ("DO_YOU_FEEL_PAIN", 1), ("NEED_ASSISTANCE_WALK", 0), ("NEED_ASSISTANCE_EXERCISE", 1) })
        {
            RunSeconds(1);
            Look("question");
            Assert.Equal(Page._(key), Stage.Find("question")!.Require<Text>().Value);
            InputFeed.Tap(Stage.Find<QuestionPage>()!.buttons[answer].ScreenRect.Center);
        }

        RunSeconds(1);
        Assert.True(Shows(nameof(Next)));
    }

    /// <summary>
    /// Runs a second after each tap, so that a page change has settled before the next name is
    /// looked up.
    /// </summary>
    private void TapAll(params string[] names)
    {
        foreach (var name in names)
        {
            Tap(name);
            RunSeconds(1);
        }
    }

    private sealed class Next : Page;
}
