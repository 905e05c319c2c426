/*
 * Runs the app under a locale whose decimal separator is a comma and follows its numbers to where
 * they are read again. The first journey checks a session's requests, the local tables and, after
 * a restart, the results page; the second checks a pulse reading in the body of a bike exercise's
 * result.
 */
namespace Tarvo.Journeys;

/// <summary>A device that writes one and a half as "1,5": the server and the stored data still read numbers with a point.</summary>
public sealed class DecimalCommaJourneys : Journey
{
    [Fact]
    public void A_session_sends_results_that_the_clinic_reads_and_the_records_show_them()
    {
        var app = Start(language: "en", locale: DecimalComma).Server("plan quick KNEE_LIFT:1:left STAND_BALANCE:1");
        app.ArriveHome("quick").StartSession().PerformUntil("@ResultBioPage").PassClosing().Wait(10);

        var results = app.Requests("results/");
        // Exactly three requests must be answered 201; others may get 200, and the next check
        // fails on any other status.
        Assert.Equal(3, results.Count(sent => (int)sent["status"]! == 201));
        Assert.All(results, sent => Assert.InRange((int)sent["status"]!, 200, 201));
        // An empty queue shows that no request was left waiting to be sent.
        Assert.Empty(app.Sql("select * from requests"));
        Assert.DoesNotContain(app.Sql("select duration, score from patient_stats").SelectMany(row => row.Values), value => value!.Contains(','));

        app.Restart().PassIntroduction().Tap("toResults").Wait(0.5).Screen("records/results-decimal-comma");
        Assert.Contains(app.Texts, text => text.EndsWith('%'));
    }

    [Fact]
    public void A_partner_exercise_sends_its_readings_as_numbers()
    {
        var app = Start(edition: "partner", language: "en", locale: DecimalComma).SignIn("partner").PassIntroduction();
        app.Ring("pulse 110").Do("ready SeeProgram 60");
        app.TapWhenReady("StartAerobic").TapWhenReady("AerobicProgram/PULMORA_BIKE/Card").TapWhenReady("StartButtonAerobicProgram");
        app.UntilScene("main").TapWhenReady("RingContinue").TapWhenReady("Effort1").TapWhenReady("FatigueContinue");
        app.TapWhenReady("NoSyptomsButton").TapWhenReady("SkipButton").Do("ready Effort9 130");
        app.Tap("Effort9").Wait(21).TapWhenReady("Effort4", seconds: 120).TapWhenReady("NoSyptomsButton").Wait(1);
        app.Shows("110 BPM").Tap("DoneButton").UntilScene("Patient").Wait(3);

        var result = Assert.Single(app.Requests("home_pulmora_result"));
        Assert.Equal(201, (int)result["status"]!);
        // The cast throws on a JSON string, so this also proves that the reading went out as a
        // number; with the ring set to 110, it must lie between 95 and 125.
        Assert.Equal(110, (double)result["body"]!["heart_rate"]!["work_samples"]![0]!, tolerance: 15);
    }
}
