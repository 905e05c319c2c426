/*
 * Breaks off or damages what the application stores, then restarts it and checks that the patient
 * can go on. The tests cover a kill while results are being sent, files overwritten with junk, and
 * unusable settings; the last one looks for secrets in the logs and the database. Files are edited
 * or read in bulk only after Quit, when the process no longer holds them.
 */
namespace Tarvo.Journeys;

public sealed class PowerCutJourneys : Journey
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Results_recorded_offline_outlive_a_kill_and_a_second_one_while_they_are_sent(int dyingRequest)
    {
        var app = Start().OpenExercise("STAND_BALANCE:1").Net(on: false).BeginSet().Until("@ResultBioPage", seconds: 120).Wait(5);
        var queued = app.Sql("select resource from requests where resource like '%results/%'").Count;
        Assert.InRange(queued, 2, 3);

        // Restarting offline keeps the queue waiting until the kill is armed; only then does the
        // network come back.
        app.Kill().Restart(null, "--offline").PassIntroduction().Server($"kill {dyingRequest} on results/").Net(on: true);
        app.Try("scene Login");
        // The failed wait proves that the process really died during the sending.
        Assert.False(app.Try("wait 120").Ok);
        app.Restart().PassIntroduction().Wait(60);

        var bodies = app.Requests("results/").Select(request => request["body"]!.ToJsonString()).ToList();
        // The request that the kill cut short is logged, then sent again: 2 queued results make 3
        // requests with 2 distinct bodies.
        Assert.Equal((queued, queued + 1), (bodies.Distinct().Count(), bodies.Count));
        Assert.Equal(("ok", "0"), (app.Scalar("pragma integrity_check"), app.Scalar("select count(*) from requests")));
    }

    [Theory]
    [InlineData("Aldimor.db")]
    [InlineData("LocalAssets/Translations/en-US.json")]
    [InlineData("LocalAssets/ExercisesImages/picture_knee_lift.png")]
    public void A_damaged_file_does_not_keep_the_patient_from_their_session(string file)
    {
        var app = Start().ArriveHome("quick").Quit();
        File.WriteAllText(Path.Combine(app.DataPath, file), "{ not what was stored here, by a long way");

        app.Restart().Wait(5);
        // Only a damaged database brings up a dialog, and only it must leave one set-aside copy in
        // the data folder.
        if (file == "Aldimor.db")
            app.Tap("damagedContinue");
        if (app.Scene == "Login")
            app.SignIn("quick");

        app.PassIntroduction().Shows("Start session").StartSession();
        Assert.Equal(file == "Aldimor.db", Directory.GetFiles(app.DataPath, "*.damaged-*").Length == 1);
    }

    [Theory]
    [InlineData("{ damaged", "indirizzo del sensore")]
    [InlineData("""{"server":5}""", "indirizzo del sensore")]
    [InlineData("""{"server":"api/v1/app/","language":"en"}""", "address in the settings")]
    public void Damaged_settings_give_way_to_the_defaults_and_the_home_asks_for_the_sensor(string settings, string askedInItsLanguage)
    {
        var app = Start().ArriveHome("quick").Quit();
        File.WriteAllText(Path.Combine(app.DataPath, "config.json"), settings);

        // A language that the set-aside file still names stays; the defaults' is Italian.
        app.Restart().PassIntroduction().Shows(askedInItsLanguage);
    }

    [Theory]
    [InlineData("quick", "quick1")]
    [InlineData("shortcode", "demo5")]
    [InlineData("email", "tarvo-demo")]
    [InlineData("clinician", "tarvo-demo")]
    public void No_secret_is_left_in_a_log_nor_in_the_clear_in_the_database(string role, string secret)
    {
        var app = Start().SignIn(role).Wait(60).Restart().Wait(60);
        string[] secrets = [secret, "simulated-push-token", app.Scalar("select access_token from session")!];
        Assert.DoesNotContain(secret, app.Scalar("select pwd from credentials"), StringComparison.OrdinalIgnoreCase);
        Assert.All(Assert.Single(app.Sql("select access_token, client from session")).Values,
            stored => Assert.StartsWith("protected:", stored, StringComparison.Ordinal));

        var logs = string.Concat(Directory.GetFiles(Path.Combine(app.Quit().DataPath, "logs")).Select(File.ReadAllText));
        // Proves that the logs were written and read, without which finding no secret would mean
        // nothing.
        Assert.Contains("Loading", logs);
        Assert.All(secrets, each => Assert.DoesNotContain(each, logs, StringComparison.OrdinalIgnoreCase));
    }
}
