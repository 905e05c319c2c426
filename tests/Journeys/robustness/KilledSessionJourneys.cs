using System.Globalization;

namespace Tarvo.Journeys;

/// <summary>
/// A session that the process dies in, again and again, at seeded moments, the second time on a device that writes decimal commas. Set
/// TARVO_KILLS for more kills.
/// </summary>
public sealed class KilledSessionJourneys : Journey
{
    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("TARVO_KILLS") ?? "4", CultureInfo.InvariantCulture);

    /// <summary>Whatever moves a session on, from its first page to the home.</summary>
    private static readonly string[] Onward =
    [
        "MessagePage/nextButton", "nextButton", "calibrationContinue", "placementContinue", "adaptiveContinue", "StartButton",
        "adviceContinue", "chargeClose",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Kills_anywhere_in_a_session_lose_no_queued_result_and_leave_the_database_whole(int seed)
    {
        var random = new Random(seed);
        var app = Start(seed: seed, locale: seed == 2 ? DecimalComma : null).Server("plan quick KNEE_LIFT:1:left STAND_BALANCE:1 ELBOW_CURL:1:left");
        app.ArriveHome("quick").StartSession();
        HashSet<string> queued = [];
        for (var kill = 0; kill < Kills; kill++)
        {
            // Offline, so that results wait in the queue; online; or online, and killed again while the queue is sent after the restart.
            var mode = (kill + seed) % 3;
            app.Net(on: mode > 0);
            for (double seconds = random.Next(10, 240); seconds > 0 && InSession(app);)
                seconds -= MoveOn(app, random);

            Die(app, random, kill);
            app.Restart(null, "--offline");
            var waiting = Queued(app).ToList();
            queued.UnionWith(waiting);
            app.Kill().Restart();
            if (mode == 2 && waiting.Count > 0)
            {
                app.Server($"kill {random.Next(1, waiting.Count + 1)} on results/").Try("wait 30");
                app.Restart();
            }

            app.PassIntroduction();
            if (app.Sees("StartSession"))
                app.StartSession();
        }

        for (var seconds = 900.0; seconds > 0 && InSession(app);)
            seconds -= MoveOn(app, random);
        app.UntilScene("Patient").Wait(30);

        var killed = app.Requests("results/").Where(sent => (string?)sent["fault"] == "kill").Select(Body).ToHashSet();
        var taken = app.Requests().Where(sent => (string?)sent["method"] == "POST" && (int)sent["status"]! is >= 200 and < 300).ToList();
        var results = taken.Where(sent => ((string)sent["path"]!).Contains("results/", StringComparison.Ordinal)).Select(Body).ToList();
        var twice = results.CountBy(body => body).Where(count => count.Value > 1).ToList();

        Assert.Equal(("ok", "0"), (app.Scalar("pragma integrity_check"), app.Scalar("select count(*) from requests")));
        Assert.All(queued.Concat(killed), body => Assert.Contains(body, taken.Select(Body)));
        Assert.All(twice, count => Assert.Equal(2, count.Value));
        Assert.Equal(killed, twice.Select(count => count.Key).ToHashSet());

        // Each session ran to its end in the end, and the result of every exercise in it reached the clinic, whatever the kills undid.
        var sessions = taken.Where(sent => Path(sent).EndsWith("_result", StringComparison.Ordinal))
            .GroupBy(sent => (string?)sent["body"]!["session_id"], sent => (string?)sent["body"]!["code"]).ToList();
        Assert.NotEmpty(sessions);
        Assert.All(sessions, session => Assert.Equal(["ELBOW_CURL", "KNEE_LIFT", "STAND_BALANCE"], session.Distinct().Order()));
        var records = taken.Where(sent => Path(sent).EndsWith("daily_sequence", StringComparison.Ordinal)).Select(sent => sent["body"]!).ToList();
        var held = app.Sql("select code from patient_badges").Select(row => row["code"]).ToList();
        Assert.Contains("FIRST_1", held);
        Assert.All(held, badge => Assert.Contains(records, record => record["badges"]?.AsArray().Any(code => (string?)code == badge) == true));
    }

    [Fact]
    public void A_session_killed_before_its_final_results_sends_its_record_with_the_badges_that_the_tablet_holds()
    {
        var app = Start().Server("plan quick KNEE_LIFT:1:left").ArriveHome("quick").StartSession().PassOpening().PassGuide();
        app.PerformUntil("@ExerRecapPage").Kill().Restart().PassIntroduction().Wait(30);

        var record = Assert.Single(app.Requests("daily_sequence"))["body"]!;
        var held = app.Sql("select code from patient_badges").Select(row => row["code"]).ToList();
        Assert.Contains("FIRST_1", held);
        Assert.Equal(held, record["badges"]?.AsArray().Select(code => (string?)code) ?? []);
    }

    [Fact]
    public void A_kill_inside_a_write_keeps_all_of_an_exercise_or_none_and_the_session_goes_on_from_there()
    {
        var landed = 0;
        foreach (var write in (int[])[1, 2, 3])
        {
            var app = Start().OpenExercise("KNEE_LIFT:1:left STAND_BALANCE:1").BeginSet();
            app.Try($"die 120 writing {write}");
            app.Kill();

            // A journal left beside the file: the kill came before its transaction's end. Now and then the end comes first.
            if (new FileInfo(System.IO.Path.Combine(app.DataPath, "Aldimor.db-journal")) is { Exists: true, Length: > 0 })
                landed++;

            app.Restart(null, "--offline").PassIntroduction();
            var queued = app.Sql("select resource from requests").Select(row => row["resource"]!).ToList();
            Assert.Equal("ok", app.Scalar("pragma integrity_check"));
            Assert.True(queued is [] || (queued.Any(path => path.EndsWith("daily_sequence", StringComparison.Ordinal))
                && queued.Any(path => path.EndsWith("rep_result", StringComparison.Ordinal))), $"{write}: {string.Join(", ", queued)}");

            app.Net(on: true).StartSession().PassOpening().PerformUntil("@ResultBioPage").Wait(30);
            Assert.Equal(["KNEE_LIFT", "STAND_BALANCE"], app.Requests("_result").Select(sent => (string?)sent["body"]!["code"]).Order());
            app.Kill();
        }

        Assert.True(landed > 0, "No kill landed inside a write.");
    }

    /// <summary>
    /// Ends the process: between two commands, while the application is idle; at a random real moment while frames run; or inside a write
    /// to the database, which the next opening rolls back.
    /// </summary>
    private static void Die(DrivenApp app, Random random, int kill)
    {
        var seconds = random.Next(5, 90);
        _ = (kill % 3) switch
        {
            0 => null,
            1 => app.Try($"die {seconds} {random.Next(0, 1500)}"),
            _ => app.Try($"die {seconds} writing {random.Next(1, 4)}"),
        };
        app.Kill();
    }

    private static string Path(System.Text.Json.Nodes.JsonNode sent) => (string)sent["path"]!;

    private static string Body(System.Text.Json.Nodes.JsonNode sent) => sent["body"]?.ToJsonString() ?? "";

    private static bool InSession(DrivenApp app) => app.Try("until scene:main 0").Ok;

    /// <returns>The seconds that it let pass.</returns>
    private static double MoveOn(DrivenApp app, Random random)
    {
        var seconds = 0.5 + random.Next(3);
        foreach (var button in Onward)
            app.Try($"tap {button}");
        app.Try($"wait {seconds}");
        return seconds;
    }

    /// <summary>The results waiting to be sent, as the clinic would log their bodies. The session's record is rewritten as it goes.</summary>
    private static IEnumerable<string> Queued(DrivenApp app) =>
        app.Sql("select json from requests where resource not like '%daily_sequence%'")
            .Select(row => System.Text.Json.Nodes.JsonNode.Parse(row["json"]!.Replace("\"\"", "\"", StringComparison.Ordinal))!.ToJsonString());
}
