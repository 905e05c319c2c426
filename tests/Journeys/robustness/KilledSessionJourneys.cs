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
        Assert.All(["rep_result", "bal_result", "daily_sequence"], path => Assert.Contains(taken, sent => Body(sent).Length > 0
            && ((string)sent["path"]!).EndsWith(path, StringComparison.Ordinal)));
        Assert.All(queued.Concat(killed), body => Assert.Contains(body, taken.Select(Body)));
        Assert.All(twice, count => Assert.Equal(2, count.Value));
        Assert.Equal(killed, twice.Select(count => count.Key).ToHashSet());
    }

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
