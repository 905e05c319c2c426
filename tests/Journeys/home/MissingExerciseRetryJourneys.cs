namespace Tarvo.Journeys;

/// <summary>A home whose session lacks every exercise fetches them again until the clinic gives them, and then the session can start.</summary>
public sealed class MissingExerciseRetryJourneys : Journey
{
    private const string Catalogue = "get_used_exercises", Ready = "Start when you are ready, with your sensor switched on.";

    [Fact]
    public void Coming_back_to_the_home_fetches_them_at_once()
    {
        var app = Start(language: "de").Server($"edit code NOPE on {Catalogue}").SignIn("patient").TapWhenReady("skipVideo").Wait(4);
        app.Shows("Die heutigen Übungen sind noch nicht auf dem Tablet. Kommen Sie später hierher zurück.");

        // Before the home's own next try: the patient does what the home says.
        app.Server("ok").Wait(20);
        Assert.Single(app.Requests(Catalogue));
        app.Tap("toResults").Wait(2).Tap("toToday").Do("ready StartSession 10");
        Assert.Equal(2, app.Requests(Catalogue).Count);
        Assert.Equal("Starten Sie mit eingeschaltetem Sensor, wann Sie möchten.", app.TextOf("Hint"));
    }

    [Fact]
    public void An_open_home_tries_again_less_and_less_often_and_starts_once_they_come()
    {
        var app = Start(language: "en").Server($"fail 500 on {Catalogue}").SignIn("quick").PassIntroduction().Wait(3600);
        // After 1, 2, 4 and 8 minutes, then every quarter of an hour.
        var tries = app.Requests(Catalogue).Count;
        Assert.InRange(tries, 6, 8);
        app.Shows("Today’s exercises are not on the tablet yet.");
        Assert.False(app.Try("ready StartSession 0").Ok);

        app.Server("ok").Wait(16 * 60).Do("ready StartSession 0");
        Assert.Equal(Ready, app.TextOf("Hint"));
        // Once they have come, nothing more is fetched for them.
        app.Wait(3600);
        Assert.Equal(tries + 1, app.Requests(Catalogue).Count);
    }

    [Fact]
    public void An_offline_home_waits_for_the_connection_and_fetches_them_when_it_returns()
    {
        var app = Start(language: "en").Server($"fail 500 on {Catalogue}").SignIn("quick").PassIntroduction().Wait(3);
        app.Net(on: false).Wait(1800).Server("ok");
        Assert.Single(app.Requests(Catalogue));

        app.Net(on: true).Do("ready StartSession 10");
        Assert.Equal(2, app.Requests(Catalogue).Count);
        Assert.Equal(Ready, app.TextOf("Hint"));
    }
}
