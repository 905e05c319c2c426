/*
 * Follows the start of a session from the home: connecting the sensor, opening the programme,
 * backing out and starting again. The sensor is driven through its good and bad states, with a low
 * battery or not found, and each must leave a way to the programme. The programme can also be read
 * on a page of its own, which needs no sensor and has its own start. A plan without exercises ends
 * instead in a notice to the patient and a notification to the clinic.
 */
namespace Tarvo.Journeys;

public sealed class StartJourneys : Journey
{
    [Fact]
    public void The_start_button_connects_the_sensor_and_opens_the_programme()
    {
        var app = Start(language: "en").ArriveHome("patient").Screen("home/today");
        Assert.Equal("6", app.TextOf("SessionNumber"));

        // Half a second is short enough to catch the search still running, before the sensor is
        // connected.
        app.Tap("StartSession").Wait(0.5).Shows("Connecting the sensor…", "Searching…").Screen("home/connecting");
        Assert.DoesNotContain("Not connected", app.Texts);
        // Words of a state in the button's place: no icon of an action beside them.
        Assert.False(app.Sees("StartSessionIcon"));

        // Connected, the start lets the sensor settle: the button names its action again, and is not one to tap yet.
        app.Until(TextWith("The sensor is connected")).Screen("home/connected");
        Assert.Equal("Start session", app.TextOf("StartSessionText"));
        Assert.DoesNotContain(app.Targets, target => target.Contains("StartSession"));
        Assert.DoesNotContain("Connecting the sensor…", app.Texts);
        // Together with the one-second limit below, this brackets the settling time: the programme
        // must not open within 2.5 seconds of the connection, but must within about a second more.
        app.Wait(2.5);
        Assert.False(app.Sees("Program"));
        app.Until("Program", seconds: 1).Wait(1).Shows("Warm-up", "Knee lift", "Both sides", "Cool-down").Screen("home/programme");

        // Going back must leave the button usable, so that a second tap opens the programme again.
        app.Tap("ProgramBack").TapWhenReady("StartSession").Until("Program");
    }

    [Fact]
    public void Backing_out_of_a_session_reopens_the_programme_and_it_starts_again()
    {
        var app = Start(language: "en").Server("plan quick KNEE_HOLD:left KNEE_LIFT:2:both warmup").ArriveHome("quick").StartSession();

        // The limit of 0.2 seconds leaves no time for another search: the programme must reopen
        // almost with the home itself. "2x6" belongs to the knee lift, planned with two sets.
        app.TapWhenReady("jumpButton").UntilScene("Patient").Until("Program", seconds: 0.2).Shows("2x6");

        app.TapWhenReady("StartProgram").UntilScene("main").TapWhenReady("nextButton").Wait(6).TapWhenReady("pause").Wait(1);
        Assert.Equal("2", app.TextOf("ExercisesLeftValue"));
        app.Screen("home/timeline");
    }

    [Fact]
    public void A_low_battery_shows_its_notice_and_the_programme_is_still_there()
    {
        var app = Start(language: "en").ArriveHome("quick").Sensor("battery 12").Tap("StartSession");

        // The notice must still be there after four seconds, and closing it must lead on to the
        // programme without another tap on the start.
        app.Until("SensorChargeImage").Wait(4).Tap("chargeClose").Until("Program").Shows("12").Screen("home/low-battery");
    }

    [Fact]
    public void A_sensor_that_is_not_found_leaves_the_home_usable()
    {
        // The sensor is lost before the first tap, so the search can only fail. It is restored
        // after a visit to the help page, and the same button must then work without a restart.
        var app = Start(language: "fr").ArriveHome("quick").Sensor("lose");
        app.Tap("StartSession").Until(TextWith("Capteur introuvable")).Screen("home/sensor-not-found");

        app.Tap("toHelpPage").Tap("toToday").Sensor("restore").TapWhenReady("StartSession").Until("Program");
    }

    [Theory]
    [InlineData("de", false)]
    [InlineData("en", true)]
    public void The_programme_can_be_read_without_the_sensor_and_started_from_its_page(string language, bool connected)
    {
        var app = Start(language: language).ArriveHome("patient").Screen($"home/today-{language}");
        // This case connects first and backs out, so the page is read with a sensor already
        // connected; the other case has never searched for one.
        if (connected)
            app.Tap("StartSession").TapWhenReady("ProgramBack").Wait(1);

        app.TapWhenReady("SeeProgram").UntilScene("PatientProgram").Wait(1).Screen($"home/programme-preview-{language}");
        // Its foot has the session's start, and says what the number of exercises leaves out; nothing asks to switch the sensor on.
        Assert.Equal(
            ["4", language == "de" ? "Übungen" : "exercises", language == "de" ? "+ Aufwärmen und Ausklang" : "+ warm-up and cool-down"],
            [app.TextOf("ProgramCountValue"), app.TextOf("ProgramCountText"), app.TextOf("ProgramBookends")]);
        Assert.False(app.Sees("ProgramStartHint"));

        // The page's start leads back to the home, which may still have to connect the sensor,
        // hence the wait of up to 60 seconds for StartProgram.
        app.Tap("ProgramStart").UntilScene("Patient").TapWhenReady("StartProgram", seconds: 60).UntilScene("main");
    }

    [Fact]
    public void A_day_without_exercises_says_so_and_tells_the_clinician()
    {
        // A plan naming no exercises is a valid, empty one, unlike a download that failed, so the
        // home may speak of a day without exercises.
        var app = Start(language: "en").Server("plan quick").SignIn("quick").PassIntroduction();

        app.Until(TextWith("no exercises planned")).Shows("No exercises").Screen("home/rest-day");

        // The clinic is told without any tap by the patient: the notification has already been
        // sent once the home shows its notice.
        Assert.Equal("no_first_session", (string?)app.Requests("accept_notification")[0]["body"]!["notification_type"]);
        app.Tap("SeeProgram").UntilScene("PatientProgram").Shows("no exercises planned").Screen("home/programme-empty");
        Assert.Equal("0 exercises", app.TextOf("ProgramCount"));
        // Where the empty page says why, the foot says nothing of a start.
        Assert.False(app.Sees("ProgramStartHint") || app.Sees("ProgramBookends"));
    }
}
