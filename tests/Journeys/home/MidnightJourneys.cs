using System.Globalization;

namespace Tarvo.Journeys;

public sealed class MidnightJourneys : Journey
{
    private const string Ready = "Start when you are ready, with your sensor switched on.";
    private const string Done = "You are done for today. You may repeat the session.";

    [Fact]
    public void A_session_begun_before_midnight_is_that_days_for_its_badges_too_and_the_morning_after_offers_the_next()
    {
        var app = Start(language: "en").ArriveHome("quick");
        Run(app.StartSession());
        app.Shows(Done);
        Assert.Equal("1", app.TextOf("SessionNumber"));

        // Left open overnight, the home gives the next day its session.
        WaitUntil(app, "2026-03-03T09:00");
        app.Shows(Ready);
        Assert.Equal("2", app.TextOf("SessionNumber"));

        // Begun at a minute to midnight, its exercise ends the next day.
        WaitUntil(app, "2026-03-03T23:59:30");
        Assert.StartsWith("2026-03-03T23:59:", app.StartSession().Do("time")[0]);
        app.PassOpening().PassGuide().PerformUntil("@ResultBioPage");
        Assert.StartsWith("2026-03-04T00:", app.Do("time")[0]);
        app.Wait(2).PassClosing();
        Assert.Contains("\"sessionsDone\":2,\"lastSession\":\"2026-03-03\"", app.Do("server progress quick")[0]);
        Assert.Equal("2026-03-03", app.Scalar("SELECT session_date FROM patient_session WHERE session_number = '2'"));

        // Its badges count it for 3 March too: two days and two sessions are neither three days in a row nor an active week.
        var held = app.Sql("SELECT code FROM patient_badges").Select(row => row["code"]).ToList();
        var sent = app.Requests("daily_sequence").SelectMany(record => record["body"]!["badges"]?.AsArray() ?? [])
            .Select(code => (string?)code);
        Assert.Contains("FIRST_1", held);
        Assert.Empty(held.Concat(sent).Intersect(["CONSECUTIVE_1", "REPETITION_WEEK_1"]));

        WaitUntil(app, "2026-03-04T09:00");
        app.Shows(Ready);
        Assert.Equal("3", app.TextOf("SessionNumber"));
        app.Restart().PassIntroduction().Do("ready StartSession 60");
        app.Shows(Ready);
        Assert.Equal("3", app.TextOf("SessionNumber"));
    }

    /// <summary>
    /// A home left open overnight asks the clinic for the programme on the new day, once, so that a plan changed since reaches the
    /// patient without a restart; the same day, a change waits.
    /// </summary>
    [Fact]
    public void A_home_left_open_overnight_brings_the_programme_that_the_clinic_changed_the_day_before()
    {
        var app = Start(language: "en").ArriveHome("quick");
        var asked = app.Requests("home_personal_sequences").Count;
        app.Server("plan quick KNEE_LIFT:left STAND_BALANCE").Wait(600);
        Assert.Equal(asked, app.Requests("home_personal_sequences").Count);

        WaitUntil(app, "2026-03-03T09:00");
        Assert.Equal(asked + 1, app.Requests("home_personal_sequences").Count);
        app.Tap("SeeProgram").UntilScene("PatientProgram").Wait(1).Shows("Standing balance");
        app.Screen("home/programme-after-night");
    }

    private static void Run(DrivenApp app) => app.PassOpening().PassGuide().PerformUntil("@ResultBioPage").Wait(2).PassClosing();

    private static void WaitUntil(DrivenApp app, string time)
    {
        var now = DateTime.Parse(app.Do("time")[0], CultureInfo.InvariantCulture);
        app.Wait((DateTime.Parse(time, CultureInfo.InvariantCulture) - now).TotalSeconds);
    }
}
