namespace Tarvo.Journeys;

/// <summary>
/// Walks many screens with the window's drawing checked after every frame: the pixels that keep the last picture and take only the
/// rectangle that changed must end as a whole drawing of the same frame. A step in whose frames they part fails, and names the frame
/// and the rectangle; both pictures are left in artifacts/window-check.
/// </summary>
public sealed class WindowCheckJourneys : Journey
{
    [Fact]
    public void The_console_s_pages_and_scrolled_lists_draw_as_a_whole_drawing()
    {
        var app = Checked().ArriveAtConsole().Fill("Search", "Mar").Wait(1).Key("Backspace").Wait(1);
        app.Tap(Text("Maria Bianchi")).Until("PatientPlans").Wait(1);
        app.Do("wheel PatientPlans 3");
        app.Wait(1).Do("wheel PatientPlans -2");
        app.Wait(1).Tap(Text("Balance")).Until("StartProgram").Wait(1).Tap("ProgramBack").UntilGone("Program").Wait(1);
        app.Tap("ExercisesBtn").Wait(1).Tap("SettingsBtn").Wait(1).Tap("UsersBtn").Wait(1);
    }

    [Fact]
    public void A_session_s_pages_dialogs_and_toasts_and_a_game_draw_as_a_whole_drawing()
    {
        var app = Checked().ArriveHome("quick");
        foreach (var page in (string[])["toResults", "toStatistics", "toSettings", "toToday"])
            app.Tap(page).Wait(1.5);
        app.StartSession().Wait(3).TapWhenReady("calibrationContinue").TapWhenReady("placementContinue").TapWhenReady("StartButton");
        app.Wait(8).Sensor("freeze").Until("SensorSilent", seconds: 15).Wait(1).Sensor("restore").UntilGone("SensorSilent").Wait(1);
        app.Tap("pause").Wait(1).Tap("PauseModal/button1").Wait(2);
        app.TapWhenReady("adviceContinue", seconds: 200).TapWhenReady("chargeClose").UntilScene("Patient").Wait(2);

        app.Do("game Cart");
        app.TapWhenReady("startCalibration").Until("levelPicker").Wait(1).Tap("level1").Tap("startLevel");
        app.TapWhenReady("skipTutorial", seconds: 20).Wait(6).Tap("pause").Wait(1).Tap("PauseModal/button1").Wait(2);
    }

    [Fact]
    public void The_partner_edition_s_home_and_lists_draw_as_a_whole_drawing()
    {
        var app = Checked("partner").SignIn("partner").PassIntroduction();
        app.Do("ready SeeProgram 60");
        app.TapWhenReady("StartAerobic").TapWhenReady("AerobicProgram/PULMORA_BIKE/Card").Wait(1).Tap("AerobicProgramBack").Wait(2);
        app.Tap("SeeProgram").Until("ProgramBack").Wait(1).Tap("ProgramBack").Wait(2);
        app.TapWhenReady("StartAerobic").TapWhenReady("AerobicProgram/PULMORA_BIKE/Card").TapWhenReady("StartButtonAerobicProgram");
        app.UntilScene("main").Until("FirstRequestPanel").Wait(1).TapWhenReady("RingContinue").TapWhenReady("Effort1");
        app.TapWhenReady("FatigueContinue").TapWhenReady("NoSyptomsButton").TapWhenReady("SkipButton").Wait(10);
    }

    private DrivenApp Checked(string edition = "standard") =>
        Start(edition: edition, options: ["--check-window", "--window-pictures", Repository.Artifact($"window-check/{edition}")]);
}
