/*
 * Checks the symptom questions that a session asks before an exercise and again when exercising
 * ends, and what becomes of a report: received, queued or refused. ToFirstTriage is the usual way
 * in: it opens the home with a plan, sets the network, starts the session and, through Questions
 * and ToPanel, pages on until the symptoms are listed. Reports then picks the symptom reports out
 * of what the clinic received, while the offline journey reads the tablet's `requests` table
 * instead.
 */
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class TriageJourneys : PartnerJourney
{
    [Fact]
    public void Without_symptoms_the_session_goes_on_and_those_after_it_reach_the_clinic()
    {
        var app = ToFirstTriage("KNEE_LIFT:1:left warmup", online: true).Screen("triage/before").Tap("NoSyptomsButton");
        app.Until("@WarmUpPage").PassOpening().PassGuide().BeginSet();
        app.Until("PanelTriage", seconds: 300).Until("\"Palpitazioni\"").Tap("\"Palpitazioni\"").Screen("triage/after");
        // Once a symptom is ticked, the button that denies all symptoms takes no tap.
        Assert.False(app.Try("tap NoSyptomsButton").Ok);
        // The confirmation must still stand after 30 seconds, until the patient leaves it.
        app.Tap("SyptomsButton").Until("triageSent/Card").Wait(30).Shows("La tua clinica è stata avvisata.", "Se non ti senti bene, chiama");
        app.Screen("triage/sent").Tap("triageSentHome").UntilScene("Patient").Wait(1);
        // The home goes on saying what became of the report, in the words that confirmed it.
        Assert.Equal("La tua clinica è stata avvisata. Se non ti senti bene, chiama la tua clinica.", app.TextOf("TodayCard/Hint"));
        app.Screen("triage/home-after-report");

        var report = Assert.Single(Reports(app));
        Assert.Equal("triage_warning_after_session", (string?)report["notification_type"]);
        // A report lists the unticked symptoms too, with the value false, so the ticked ones have
        // to be filtered out of it.
        var ticked = report["notification_symptoms"]!.AsArray().Where(symptom => (bool)symptom!["value"]!);
        Assert.Equal("palpitations", (string?)Assert.Single(ticked)!["code"]);
    }

    [Fact]
    public void A_report_that_the_server_will_never_take_does_not_hold_up_the_queue()
    {
        // The refusal is set up after the symptoms are listed, so it falls on the report alone.
        var app = ToFirstTriage("KNEE_LIFT", online: true).Server("fail 422 on notification");

        app.Tap("\"Febbre\"").Tap("SyptomsButton").Until("triageSent").Shows("Non siamo riusciti ad avvisare");
        Assert.False(app.Sees("triageSentAdvice"));
        app.Tap("triageSentHome").UntilScene("Patient").Wait(1);
        Assert.Equal("Non siamo riusciti ad avvisare la tua clinica. Se non ti senti bene, chiamala.", app.TextOf("TodayCard/Hint"));

        // The report was sent once and no row is left to retry, so later requests need not wait
        // behind it.
        Assert.Single(Reports(app));
        Assert.Empty(app.Sql("select json from requests where json like '%triage%'"));
    }

    [Fact]
    public void Offline_the_cached_symptoms_are_shown_and_the_report_is_queued()
    {
        var app = ToFirstTriage("KNEE_LIFT", online: false).Wait(60);
        // Nothing is ticked yet, so there is nothing to report and the button refuses the tap.
        Assert.False(app.Try("tap SyptomsButton").Ok);
        app.Tap("\"Febbre\"").Tap("SyptomsButton").Until("triageSent").Shows("appena il tablet sarà in linea", "Se non ti senti bene");
        app.Tap("triageSentHome").UntilScene("Patient");

        var report = app.Scalar("select json from requests where json like '%triage_warning_before_session%'");
        // Only the start of the list is compared: the ticked fever is true, and the next symptom,
        // left alone, is sent as false.
        Assert.Contains("""[{"code":"fever","value":true},{"code":"breathless","value":false},""", report);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_language_tried_in_the_settings_and_left_unsaved_leaves_the_symptoms_in_the_words_shown(int lateSeconds)
    {
        // The German answers are held back by the given seconds: with 0 they come while German is
        // on trial, with 20 they can come after the settings are left and Italian is back.
        var app = Home("KNEE_LIFT").Server($"stall {lateSeconds} on locale=de").Tap("toSettings").Tap("Language_de");
        // Five seconds more than the stall, 25 for a stall of 20, let the late answer arrive
        // before the session starts.
        app.Until(Text("Sprachbefehle")).Tap("SettingsBack").Until(Text("Impostazioni")).Wait(lateSeconds + 5);

        // With the network off, the session can show only the symptoms that the tablet has stored,
        // so a German list kept by mistake would come to light.
        Questions(app.Net(on: false).StartSession()).Screen("triage/after-a-language-left-unsaved");
        Assert.False(app.Sees("\"Fieber\""));
    }

    [Fact]
    public void Until_the_list_has_come_there_is_nothing_to_answer()
    {
        // ToPanel is used here because Questions would wait for the list, and the state before it
        // comes is what is tested.
        var app = ToPanel(Home("KNEE_LIFT").Server("stall 10 on symptoms").StartSession());
        Assert.True(app.Sees("triageSpinner"));
        // Even "no symptoms" may not be answered before the patient has seen the list.
        Assert.False(app.Try("tap NoSyptomsButton").Ok);

        app.Until("\"Febbre\"", seconds: 20).Tap("NoSyptomsButton").UntilGone("PanelTriageInitial");
    }

    [Fact]
    public void The_questions_before_a_session_lead_back_to_the_programme_and_the_session_starts_again_from_there()
    {
        var app = ToFirstTriage("KNEE_LIFT:1:left", online: true).Tap("PanelTriageInitial/triageBack").UntilScene("Patient");
        app.Until("Program", seconds: 5).Screen("triage/back-to-programme");
        Assert.Empty(Reports(app));

        // Questions runs again because the new start must ask afresh; the answers were not given
        // before going back.
        Questions(app.TapWhenReady("StartProgram").UntilScene("main")).Tap("NoSyptomsButton").PassGuide().PerformUntil("PanelTriage");
        Assert.Equal(["completed"], app.ResultStates());
    }

    [Fact]
    public void Abandoning_the_first_exercise_leads_home_through_the_triage()
    {
        var app = ToFirstTriage("KNEE_LIFT", online: true).Tap("NoSyptomsButton").PassGuide().BeginSet();
        // The set is left unfinished, yet the questions that follow exercising still come before
        // the home.
        app.Tap("BiofeedbackMenu/pause").TapWhenReady("PauseModal/button5").TapWhenReady("leave").Until("\"Palpitazioni\"");
        app.Tap("NoSyptomsButton").UntilScene("Patient");

        Assert.Empty(Reports(app));
    }

    [Fact]
    public void A_report_before_an_exercise_says_that_it_leads_home_and_the_home_tells_of_it_until_the_questions_come_again()
    {
        var app = StartAerobic(Home(language: "en")).TapWhenReady("RingContinue").TapWhenReady("Effort1").TapWhenReady("FatigueContinue");
        app.TapWhenReady("\"Chest pain\"").Tap("SyptomsButton").Until("triageSent").Shows("Your clinic has been told.");
        // The button names where it leads, and the plain confirmation button is absent, since the
        // exercise does not go on after a report.
        Assert.Equal("Home", app.TextOf("triageSentHomeText"));
        Assert.False(app.Sees("triageSentOk"));
        app.Screen("triage/sent-before-en").Tap("triageSentHome").UntilScene("Patient").Wait(1);
        Assert.StartsWith("Your clinic has been told.", app.TextOf("TodayCard/Hint"));

        // The next exercise's questions, answered without symptoms, take the report's place.
        PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).TapWhenReady("RespiratoryBack").UntilScene("Patient").Wait(1);
        Assert.DoesNotContain("clinic has been told", app.TextOf("TodayCard/Hint"));
        // The second round of questions adds no report with symptoms to the first.
        Assert.Single(Reports(app));
    }

    /// <summary>
    /// Other notifications arrive at the same address, so those whose body carries no symptoms are
    /// left out.
    /// </summary>
    private static IEnumerable<JsonNode> Reports(DrivenApp app) =>
        app.Requests("accept_notification").Select(request => request["body"]!).Where(body => body["notification_symptoms"] != null);

    /// <summary>
    /// The network is set only after Home, so an offline journey still has the symptoms that were
    /// cached while the home was reached.
    /// </summary>
    private DrivenApp ToFirstTriage(string plan, bool online) => Questions(Home(plan).Net(online).StartSession());

    /// <summary>From the session's first page to its questions before the first exercise.</summary>
    private static DrivenApp Questions(DrivenApp app) => ToPanel(app).Until("\"Febbre\"");

    /// <summary>From the session's first page to the panel of those questions, which may still await its list.</summary>
    private static DrivenApp ToPanel(DrivenApp app)
    {
        // Each pass waits a second, looks for the panel and otherwise tries to page on; a page
        // without the button does no harm, as `Try` does not fail. After 20 looks the app is
        // returned even without the panel, and the caller's next check has to notice.
        for (var polls = 0; polls < 20 && !app.Wait(1).Sees("PanelTriageInitial"); polls++)
            app.Try("tap nextButton");
        return app;
    }
}
