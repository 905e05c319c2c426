using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class PartnerHomeJourneys : PartnerJourney
{
    [Fact]
    public void Without_the_rings_address_its_cards_are_greyed_with_no_play_button_and_the_home_says_why()
    {
        var app = Home(language: "en").Quit();
        var file = Path.Combine(app.DataPath, "config.json");
        var config = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        config.Remove("O2RingAddress");
        File.WriteAllText(file, config.ToJsonString());
        app.Restart().UntilScene("Patient").Do("ready SeeProgram 60");
        app.Wait(1).Screen("partner/home-no-ring-address");

        Assert.Equal("The oximeter is not set up. Please contact the help desk.", app.TextOf("Today/Hint"));
        string[] cards = ["StartSession", "StartAerobic", "StartRespiratory", "StartLogopedic"];
        Assert.Equal([true, false, false, true], cards.Select(card => app.Sees($"{card}Icon")));
        Assert.Equal([true, false, false, true], cards.Select(card => app.Try($"ready {card} 0").Ok));
    }

    [Fact]
    public void The_lists_show_todays_exercises_and_the_link_passes_between_sensor_and_ring()
    {
        var app = Home().Shows("AEROBICI CON SATURIMETRO", "FISIOTERAPIA RESPIRATORIA", "ESERCIZI LOGOPEDICI").Screen("partner/home");
        app.TapWhenReady("StartSession").TapWhenReady("Program/ProgramBack");

        // One state at a time, and of the device that is looked for: the link is searched for from the press on.
        app.TapWhenReady("StartAerobic").Wait(0.3);
        Assert.Equal("Ricerca…", app.TextOf("Today/RingChip/SensorState"));
        app.Wait(0.7).Shows("CONNESSIONE AL SATURIMETRO").Screen("partner/connecting");
        // While its words tell a state, a card drops its action's disc, as the motion sensor's does while it searches.
        Assert.False(app.Sees("StartAerobicIcon"));
        app.Until("AerobicProgram").Wait(5).Shows("Cyclette", "Tapis roulant", "4 min", "~8", "80");
        Assert.Equal(["2 nel piano di oggi", "~8 min previsti"], [app.TextOf("AerobicProgramCount"), app.TextOf("AerobicProgramLength")]);
        Assert.False(app.Try("ready StartButtonAerobicProgram 0").Ok);
        app.Tap("PULMORA_TREADMILL/Card").Tap("PULMORA_BIKE/Card").Screen("partner/aerobic-list").Do("ready StartButtonAerobicProgram 0");
        Assert.False(app.Sees("PULMORA_TREADMILL/Chosen"));
        Assert.Equal(["O2RingDevice [O2Ring]"], Pollers());

        app.Tap("AerobicProgramBack").TapWhenReady("StartSession").TapWhenReady("Program/ProgramBack");
        Assert.StartsWith("released", app.Do("ring")[0]);
        Assert.Equal(["XSensSensor [XSensSensorComponent]"], Pollers());

        // Neither the motion sensor's second connection nor its release may look like a lost sensor.
        app.Wait(12).TapWhenReady("StartLogopedic").Wait(12).Screen("partner/speech-list");
        Assert.Equal("3", app.TextOf("LogopedicProgramCountValue"));

        // The exercises are done in their order, so none can be picked, none looks chosen, and each shows its place in the order.
        Assert.DoesNotContain(app.Targets, target => target.Contains("/Card"));
        Assert.False(app.Sees("PULMORA_VOWEL_TIME/Chosen"));
        string[] order = ["PULMORA_VOWEL_TIME", "PULMORA_LIPS", "PULMORA_CHIN"];
        Assert.Equal(["1", "2", "3"], order.Select(code => app.TextOf($"{code}/Order")));
        Assert.Empty(app.Requests("accept_notification"));
        Assert.Empty(Pollers());

        // A release that left its object behind would have the next one find that in place of the live one.
        IEnumerable<string> Pollers() => app.Do("tree").Where(line => line.Split(' ')[0] is "XSensSensor" or "O2RingDevice");
    }

    [Fact]
    public void A_German_patient_reads_the_flows_and_the_exercises_instructions_in_German()
    {
        var app = Home(language: "de").Shows("BEWEGUNG MIT SENSOR", "Einheit: Übungen mit Bewegungssensor und Gymnastikbändern");
        app.Screen("partner/home-de");

        PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).TapWhenReady("PULMORA_ARMS_SITTING/StartButton").Wait(1);
        app.Shows("Machen Sie 2 × 6 Wiederholungen im Sitzen.").Screen("partner/respiratory-ready-de");
    }

    [Fact]
    public void A_flow_without_exercises_says_so_and_the_clinician_is_told()
    {
        var app = Home(plan: "PULMORA_TREADMILL").Wait(1).Shows("Seduta: allenamento con tapis roulant");
        app.Screen("partner/home-aerobic-only");

        // Every empty card looks alike and offers nothing: greyed, its words in place of the action, and no play disc.
        foreach (var card in new[] { "StartSession", "StartRespiratory", "StartLogopedic" })
        {
            Assert.Contains("NESSUN ESERCIZIO", app.TextOf(card));
            Assert.False(app.Try($"ready {card} 0").Ok, $"{card} can be tapped");
            Assert.False(app.Sees($"{card}Icon"), $"{card} shows its play disc");
        }
        Assert.True(app.Sees("StartAerobicIcon"));
        Assert.Equal(3, app.Requests("accept_notification").Count);

        // The list of the day's movement exercises says that there are none of that kind, as the day has others.
        app.Tap("SeeProgram").UntilScene("PatientProgram").Wait(1).Shows("Oggi non hai esercizi di movimento in programma.");
    }

    [Fact]
    public void A_programme_that_did_not_arrive_is_no_day_of_rest_and_is_asked_for_again()
    {
        var app = Start(edition: "partner", language: "en").Server("fail 500 on home_personal_sequences").SignIn("partner")
            .PassIntroduction().Wait(3).Screen("partner/programme-missing");
        app.Shows("Programme not downloaded", "Your programme did not arrive. The tablet tries again by itself");
        Assert.False(app.Try("ready StartSession 0").Ok);
        // Nor do the cards of the other kinds of exercise say that there are none.
        Assert.Equal(4, app.Texts.Count(text => text.Equals("Not downloaded", StringComparison.OrdinalIgnoreCase)));
        Assert.DoesNotContain(app.Texts, text => text.Equals("No exercises", StringComparison.OrdinalIgnoreCase));

        app.Server("ok").Wait(65).Do("ready StartSession 60");
        Assert.DoesNotContain("Programme not downloaded", app.Texts);

        // The programme that came late brought the patient's experience, which the day's records send.
        var clinic = (int)System.Text.Json.Nodes.JsonNode.Parse(app.Do("server progress partner")[0])!["xp"]!;
        PassFatigue(StartSpeech(app)).TapWhenReady("SkipButton").TapWhenReady("SeriesDone").Until("PreWorkoutLogopedicPanel");
        Assert.NotEmpty(app.Requests("home_daily_sequence"));
        Assert.All(app.Requests("home_daily_sequence"), sent => Assert.Equal(clinic, (int)sent["body"]!["patient_xp"]!));
    }

    [Fact]
    public void A_start_that_ends_early_leaves_the_button_alive_and_no_video_list_is_needed()
    {
        var app = Home();
        app.Sql("UPDATE patients SET video_list = ''");
        app.Sql("UPDATE exercises SET code = 'WALK_Outdoor' WHERE exerciseOfType = 'respiratory'");
        app.Tap("toSettings").Wait(1).Tap("toToday");

        app.TapWhenReady("StartRespiratory").Wait(1).Screen("partner/outdoor").Tap("OutdoorClose");
        app.TapWhenReady("StartRespiratory", seconds: 1).Until("OutdoorProgramPanel", seconds: 1);
    }

    /// <summary>
    /// A session ends, and counts the day, however its exercises ended; one whose only exercise was stopped for pain is not called done,
    /// and every kind of exercise stays on offer.
    /// </summary>
    [Theory]
    [InlineData("en", "Today’s session counts as done, but it was stopped before its end. You can do its exercises below.")]
    [InlineData("de", "Die Einheit von heute zählt als geschafft, wurde aber vor dem Ende abgebrochen. Ihre Übungen finden Sie unten.")]
    public void A_session_stopped_for_pain_is_not_said_to_be_done(string language, string hint)
    {
        var app = Home(language: language).StartSession().TapWhenReady("NoSyptomsButton").PassOpening().PassGuide();
        app.TapWhenReady("StartButton").Sensor("follow").Until("RepetitionPage/pause").Wait(5).Tap("RepetitionPage/pause").Wait(0.5);
        app.Tap("PauseModal/button4").Tap("PainModal/button6").TapWhenReady("skipBtn", seconds: 60).TapWhenReady("exitBtn", seconds: 60);
        app.TapWhenReady("NoSyptomsButton").UntilScene("Patient").Wait(3).Screen($"partner/home-after-pain-{language}");

        Assert.Equal(hint, app.TextOf("Today/Hint"));
        Assert.All(["StartSession", "StartAerobic", "StartRespiratory", "StartLogopedic"], card => app.Do($"ready {card} 0"));
    }

    [Fact]
    public void A_ring_that_is_not_found_leaves_the_home_usable()
    {
        var app = Home().Ring("lose").Tap("StartRespiratory").Until(TextWith("Non troviamo il saturimetro"));

        app.Tap("toSettings").Wait(1).Tap("toToday").Ring("restore").Wait(5).TapWhenReady("StartSession").Until("Program");

        Assert.StartsWith("released", app.Do("ring")[0]);
    }
}
