namespace Tarvo.Journeys;

/// <summary>A start that one account left half-way: the next account to sign in finds her home at rest, and starts when she taps.</summary>
public sealed class UnfinishedStartJourneys : Journey
{
    [Fact]
    public void A_patient_signing_in_after_her_clinician_backed_out_of_a_programme_lands_on_her_home()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Maria");
        app.Tap("PerformSequence").UntilScene("main").TapWhenReady("nextButton").TapWhenReady("jumpButton").UntilScene("Dashboard")
            .UntilListed();
        app.Tap("LogoutBtn").TapWhenReady("logoutConfirm").UntilScene("Login");

        LandsAtRest(app.SignIn("quick").PassIntroduction());
    }

    /// <summary>The patient signs out while the sensor is being connected, or after backing out of her session's first page.</summary>
    [Theory]
    [InlineData("programme page")]
    [InlineData("tools page")]
    public void A_patient_signing_in_after_another_left_her_start_half_way_lands_on_her_home(string leftFrom)
    {
        var app = Start(language: "en").ArriveHome("patient");
        if (leftFrom == "programme page")
            app.Tap("SeeProgram").TapWhenReady("ProgramStart").UntilScene("Patient").Until(Text("Connecting the sensor…"));
        else
            app.StartSession().TapWhenReady("nextButton").TapWhenReady("jumpButton").UntilScene("Patient").Until("Program")
                .TapWhenReady("ProgramBack");
        app.TapWhenReady("toMore").TapWhenReady("moreSignOut").TapWhenReady("logoutConfirm").UntilScene("Login");

        LandsAtRest(app.SignIn("quick").PassIntroduction());
    }

    /// <summary>
    /// Long enough for a start pressed on her behalf to have connected the sensor and opened the programme; then her own tap starts.
    /// </summary>
    private static void LandsAtRest(DrivenApp app)
    {
        app.Wait(15);
        Assert.Equal("Patient", app.Scene);
        Assert.False(app.Sees("Program"), "the programme opened without a tap");
        Assert.Equal("Start session", app.TextOf("StartSessionText"));
        app.StartSession();
    }
}
