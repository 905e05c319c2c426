/*
 * Plays sessions to their end, whether completed, stopped by pain, skipped, left early or resumed,
 * and compares what the results page and the recaps show with what the clinic was sent. The page
 * is read as texts or as a tree of placed elements, the clinic's side through Requests, and the
 * stored badges, statistics and sessions through SQL. Recap texts are read before the session
 * moves on, because the page does not stay. The waits before reading the results let their figures
 * come to rest.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

public sealed class ResultsJourneys : Journey
{
    [Fact]
    public void At_rest_the_results_keep_each_exercise_score_and_count_down_to_leaving()
    {
        // One set each: a mini squat planned with no side is done once.
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left MINI_SQUAT:1");
        app.PerformUntil("@ResultBioPage").Wait(8).Screen("results/at-rest");

        // The texts command gives one JSON string a line, so each is deserialized to remove quotes
        // and escapes before its ending is tested.
        var bars = app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)).ToList();
        Assert.Equal(["100 XP", "100 XP"], bars.Where(text => text!.EndsWith(" XP", StringComparison.Ordinal)));
        var left = int.Parse(app.TextOf("leaveText"));
        // The figure is in seconds: from 20, two seconds later it must read 18, and after 18 more
        // the page must be gone within one second.
        Assert.Equal(left - 2, int.Parse(app.Wait(2).TextOf("leaveText")));
        app.Wait(left - 2).UntilGone("@ResultBioPage", seconds: 1);
    }

    [Fact]
    public void The_bars_stand_in_rows_that_read_in_the_order_of_their_numbers()
    {
        // The second name takes two lines beside the first's one, and the right column has a bar less.
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:1:left LEG_RAISE:1:left HEEL_CURL:1:left");
        app.PerformUntil("@ResultBioPage").Wait(8).Screen("results/rows");

        // The tree gives each disc's lower left corner, counted upwards.
        var discs = app.Do("tree ResultBioPage/up").Select(line => Regex.Match(line, @"^\s*number \[.* at (\d+),(\d+) ""(\d+)""$"))
            .Where(match => match.Success).Select(match => (X: int.Parse(match.Groups[1].Value), Y: int.Parse(match.Groups[2].Value),
                Number: match.Groups[3].Value));
        // Discs of one row share exactly the same Y. Y grows upwards, so the highest row comes
        // first; filling column by column would give "1 3" and "2" instead.
        var rows = discs.GroupBy(disc => disc.Y).OrderByDescending(row => row.Key)
            .Select(row => string.Join(" ", row.OrderBy(disc => disc.X).Select(disc => disc.Number)));
        Assert.Equal(["1 2", "3"], rows);
    }

    [Theory]
    [InlineData("fr", "Lever de genou", "Les deux côtés", "Maintien avec élastique", "Gauche")]
    [InlineData("it", "Ginocchio in alto", "Entrambi i lati", "Tenuta con elastico", "Sinistra")]
    public void Long_exercise_names_are_read_whole_beside_their_side(string language, string lift, string both, string hold, string left)
    {
        var app = Start(language: language).OpenExercise("KNEE_LIFT:1:both KNEE_HOLD:1:left");
        app.PerformUntil("@ResultBioPage").Wait(8).Screen($"results/long-names-{language}");

        // Done whole, the session names every side that it planned and counts nothing as left undone.
        var texts = string.Join(" | ", app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)));
        // Name and side must be neighbouring texts, so a name cut short or split in two would
        // break the match.
        Assert.Contains($"{lift} | {both} | ", texts);
        Assert.Contains($"{hold} | {left} | ", texts);
        Assert.False(app.Sees("partDone"));
    }

    [Fact]
    public void Each_bar_gives_the_points_that_the_clinic_got_for_its_exercise_and_the_ring_adds_them_up()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:both SMALL_JUMPS");
        app.PerformUntil("@ResultBioPage").Wait(4).Screen("results/points");

        var bars = app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)!)
            .Where(text => text.EndsWith(" XP", StringComparison.Ordinal)).Select(text => int.Parse(text[..^3])).ToList();
        var scores = app.Requests("_result").Select(sent => (int)sent["body"]!["score"]!).ToList();
        // The lift on both sides sends two results, left and right, and one bar adds them; the
        // jumps' single result comes third. Scores of 100, 100 and 90 would need bars of 200 and
        // 90.
        Assert.Equal([scores[0] + scores[1], scores[2]], bars);
        // AllowThousands lets a total such as 1,200 be parsed.
        Assert.Equal(bars.Sum(), int.Parse(app.TextOf("experience/earned"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_exercise_ended_by_pain_shows_the_angle_that_the_clinic_gets_and_the_resumed_session_still_reports_the_pain()
    {
        // The side leg lift on its first day: the pain comes before its maximal is found, and the angle reached is still measured.
        var app = Start(language: "en").OpenExercise("HIP_ABDUCTION:1:both STAND_BALANCE");
        // The pause comes five seconds into the set, and PainModal/button6 is what the clinic
        // later gets as a pain value of 6.
        app.BeginSet().Wait(5).Tap("BiofeedbackMenu/pause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button6");
        app.Until("@ExerRecapPage", seconds: 60).Wait(9).Screen("recap/angle-before-pain");
        var shown = app.TextOf("@ExerRecapPage");

        // Left from the balance, and taken up again from the home.
        app.UntilGone("@ExerRecapPage", seconds: 60).PerformUntil("Tarvo/pause").Tap("Tarvo/pause").TapWhenReady("PauseModal/button5");
        Assert.Equal("Leave the session?", app.Until("leave").TextOf("ExitImage/exitTitle"));
        // Leaving goes by the closing pages to the home, where StartSession takes up the rest of
        // the same plan.
        app.Tap("leave").PassClosing().StartSession().PerformUntil("@ResultBioPage").Wait(5);

        var lift = app.Requests("rep_result").Select(sent => sent["body"]!).First();
        Assert.Equal(("HIP_ABDUCTION", 6), ((string?)lift["code"], (int)lift["pain_value"]!));
        Assert.True((int)lift["max_angle"]! > 0);
        // The spaces around both strings stop 5 ° from matching inside 45 ° and still allow the
        // angle to stand at the very start or end of the text.
        Assert.Contains($" {(int)lift["max_angle"]!} ° ", $" {shown} ");
        var painIndicators = app.Requests("daily_sequence").Select(sent => (int?)sent["body"]!["has_pain"]).ToList();
        // A record may carry no pain, read as null, which pain > 0 passes over. The first pain
        // sent and the last record must both be 6, so resuming does not wipe it.
        Assert.Equal(6, painIndicators.First(pain => pain > 0));
        Assert.Equal(6, painIndicators[^1]);
    }

    [Fact]
    public void Pain_reported_during_a_hold_keeps_the_angle_of_that_hold_on_the_recap_and_in_the_result()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left STAND_BALANCE");
        // The three lifts reach 60, and the hold then rises to 66 and is stopped there. The
        // expected 66 can therefore come from the unfinished hold alone.
        app.BeginSet().Lift(60, 60, 60).Sensor("angle 0").Wait(2).Sensor("angle 33").Wait(0.5).Sensor("angle 66").Wait(2);
        app.Tap("BiofeedbackMenu/pause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button6");
        var shown = app.Until("@ExerRecapPage", seconds: 60).Wait(9).Screen("recap/pain-during-hold").TextOf("infoAngle");

        var lift = app.PerformUntil("@ResultBioPage").Wait(5).Requests("rep_result").Select(sent => sent["body"]!).First();
        Assert.Equal((66, "66 °"), ((int)lift["max_angle"]!, shown));
    }

    [Fact]
    public void Pain_on_the_first_side_says_so_and_that_the_other_side_is_not_done()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:both STAND_BALANCE");
        app.PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button6");
        app.Until("@ExerRecapPage", seconds: 60).Wait(9).Screen("recap/side-left-by-pain");
        // The left side comes first, so it is the right that has a dash for its points and a note
        // that it is not done.
        Assert.Equal(("Exercise stopped because of the pain", "–", "– side not done"),
            (app.TextOf("upTitle"), app.TextOf("expValueRight"), app.TextOf("notDoneLabel")));

        // Today's results name the one side that was done, and that pain stopped the exercise.
        app.UntilGone("@ExerRecapPage", seconds: 60).PerformUntil("@ResultBioPage").Wait(8).Screen("results/side-left-by-pain");
        var texts = string.Join(" | ", app.Texts);
        Assert.Contains("Knee lift | Left side only | Stopped because of pain", texts);
        Assert.Contains("Standing balance | ", texts);
        // Although planned on both sides, the lift must not be named so once pain has stopped it
        // on the left.
        Assert.DoesNotContain("Both sides", texts);
    }

    [Theory]
    [InlineData("en", "Standing balance | Stopped because of pain", "Skipped", "Exercises done: 0 · Stopped: 1")]
    [InlineData("fr", "Équilibre debout | Arrêté par la douleur", "Sauté", "Exercices faits : 0 · Interrompus : 1")]
    public void Pain_during_an_exercise_without_sides_is_said_once_in_the_words_of_the_tally(
        string language, string row, string skipped, string tally)
    {
        var app = Start(language: language).OpenExercise("STAND_BALANCE");
        app.PerformUntil("BalancePage/pause").Wait(5).Tap("BalancePage/pause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button5");
        app.Until("@ResultBioPage", seconds: 90).Wait(8).Screen($"results/pain-during-balance-{language}");

        var rows = string.Join(" | ", app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)));
        // The row is escaped because it holds a |, which a pattern would read as a choice. The
        // leading 1 is the number of the bar.
        Assert.Matches($@"^1 \| {Regex.Escape(row)} \| \d+ XP \|", rows);
        Assert.DoesNotContain(skipped, rows);
        // Non-breaking spaces in the tally are made plain, so that it can be compared with the
        // expected text.
        Assert.Equal(tally, app.TextOf("partDone").Replace('\u00A0', ' '));
        // The clinic still gets the set as one that pain ended.
        var sent = Assert.Single(app.Requests("_result"))["body"]!;
        // The result is sent with the state skipped, yet the page must not say so; for the clinic
        // it is the value 5 that tells of the pain.
        Assert.Equal("STAND_BALANCE skipped 5", $"{sent["code"]} {sent["state"]} {sent["pain_value"]}");
    }

    [Fact]
    public void The_first_side_of_a_set_on_both_says_that_the_other_is_not_done_yet()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:both STAND_BALANCE");
        app.PerformUntil("@ExerRecapPage").Wait(9).Screen("recap/other-side-next");
        // The right side comes next here, hence "yet"; when pain has ended the exercise, the same
        // label goes without that word.
        Assert.Equal(("–", "– side not done yet"), (app.TextOf("expValueRight"), app.TextOf("notDoneLabel")));
    }

    [Fact]
    public void A_set_ended_by_pain_counts_as_nothing_in_its_exercise_and_the_session_is_sent_as_incomplete()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:2:left STAND_BALANCE");
        app.PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button7");
        app.Until("@ExerRecapPage", seconds: 60).Wait(9).Screen("recap/ended-by-pain");
        Assert.Equal(["Exercise stopped because of the pain", "0", "NEXT EXERCISE"], [app.TextOf("upTitle"), app.TextOf("expValue"), app.TextOf("downTitle")]);
        // Planned on the left alone, the lift has no other side to miss.
        Assert.False(app.Sees("notDoneLabel"));

        // The balance scores 100 and the lift's two sets 0: the lift's mean is 0, the session earns 100 and its record's mean is 50.
        app.UntilGone("@ExerRecapPage", seconds: 60).PerformUntil("@ExerRecapPage").Until("@ResultBioPage", seconds: 60).Wait(8);
        app.Screen("results/ended-by-pain");
        Assert.Equal(["1", "100"], [app.TextOf("levelLabel"), app.TextOf("level/expValue")]);
        // The ring says what it shows: the way from this level to the next.
        Assert.Equal(["Level", "100 XP more to reach level 2"], [app.TextOf("expLabel"), app.TextOf("levelProgress")]);
        Assert.Empty(app.Sql("SELECT code FROM patient_badges"));
        Assert.Equal("0", app.Scalar("SELECT sequence_completed FROM patient_stats"));

        var record = Assert.Single(app.Requests("daily_sequence"))["body"]!;
        // In the order of the keys: the mean score, the pain from button7, the duration and the
        // points. The duration is 210 + 78 + 250 = 538, with 38 + 40 counted once for the lift,
        // though two sets were planned.
        Assert.Equal([50, 7, 210 + 38 + 40 + 180 + 30 + 40, 100],
            ((string[])["total_score", "has_pain", "duration", "patient_xp"]).Select(key => (int)record[key]!));
        Assert.Null(record["badges"]);
        // Once the session is over and its record sent, no row of it stays in sessions.
        Assert.Empty(app.Sql("SELECT * FROM sessions"));
    }

    [Fact]
    public void The_bars_of_an_exercise_done_for_each_side_apart_name_their_sides()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left HEEL_CURL:1:left KNEE_LIFT:1:right");
        app.PerformUntil("@ResultBioPage").Wait(1).Screen("results/sides");
        var texts = string.Join(" | ", app.Texts);
        // The lift is planned twice with a curl between, so its two sides keep a bar each and are
        // not joined under one name.
        Assert.Contains("Knee lift | Left", texts);
        Assert.Contains("Knee lift | Right", texts);
        Assert.Contains("Heel curl | Left", texts);
    }

    [Theory]
    [InlineData("en", "Exercises done: 1 · Skipped: 1 · Stopped: 1\nNot started: 1", "Knee lift | Skipped",
        "Knee hold with band | Stopped before the end")]
    [InlineData("fr", "Exercices faits : 1 · Sautés : 1\nInterrompus : 1 · Pas commencés : 1", "Lever de genou | Sauté",
        "Maintien avec élastique | Interrompu en cours")]
    public void A_session_left_early_counts_its_exercises_as_they_fared_and_names_only_the_sides_done(
        string language, string tally, string liftRow, string hold)
    {
        // The squat is done; the lift, planned on both sides, is skipped at once from its first; the hold is left while it measures. The
        // four counts take two lines, which break between two counts.
        var app = Start(language: language).OpenExercise("MINI_SQUAT:1 KNEE_LIFT:1:both KNEE_HOLD:1:left STAND_BALANCE");
        app.PerformUntil("@ExerRecapPage").UntilGone("@ExerRecapPage", seconds: 60).PerformUntil("Tarvo/pause").Wait(1);
        app.Tap("Tarvo/pause").TapWhenReady("PauseModal/button2").Until("@ExerRecapPage", seconds: 60);
        // The skip ends the lift's right side along with its left, so the next pause button
        // belongs to the hold; three seconds there let it measure.
        app.UntilGone("@ExerRecapPage", seconds: 60).PerformUntil("Tarvo/pause").Wait(3);
        app.Tap("Tarvo/pause").TapWhenReady("PauseModal/button5").TapWhenReady("ExitImage/leave");
        app.Until("@ResultBioPage", seconds: 5).Wait(8).Screen($"results/left-with-each-fate-{language}");

        Assert.Equal(tally, app.TextOf("partDone").Replace('\u00A0', ' '));
        var rows = string.Join(" | ", app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)));
        Assert.Contains(liftRow + " | 0 XP", rows);
        Assert.Matches($@"{hold} \| \d+ XP", rows);

        // One done and one skipped, as the clinic has them; the hold that was left, and the lift's other side, sent nothing.
        var sent = app.Requests("_result").Select(result => result["body"]!).ToList();
        Assert.Equal(["MINI_SQUAT completed", "KNEE_LIFT skipped"], sent.Select(body => $"{body["code"]} {body["state"]}"));
        Assert.Equal("left", (string?)sent[1]["side"]);
    }

    /// <summary>A day of 0 points sets the chart's last dot on its foot: its figure stands clear of the day under it.</summary>
    [Fact]
    public void A_day_of_no_points_is_drawn_with_its_figure_clear_of_its_date()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left STAND_BALANCE");
        // Skipping the lift gives 0 points, and the balance is left about three seconds after its
        // pause button shows, so the day adds up to 0.
        app.PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").TapWhenReady("PauseModal/button2");
        app.Until("@ExerRecapPage", seconds: 60);
        app.UntilGone("@ExerRecapPage", seconds: 60).PerformUntil("BalancePage/pause").Wait(3);
        app.Tap("BalancePage/pause").TapWhenReady("PauseModal/button5").TapWhenReady("ExitImage/leave");
        app.Until("@ResultBioPage", seconds: 5).Wait(8).PassClosing().Do("ready StartSession 60");
        app.Tap("toStatistics").Until("QualityGraph").Wait(1).Screen("statistics/day-of-no-points");
        Assert.Equal("0", app.TextOf("DotValue"));
    }

    /// <summary>
    /// The lift earned 100 points and the second exercise 100. Resumed, the session allows its set-up no more, and a move of the sensor
    /// only when the exercise after the break works another part of the body: the balance 180 + 30 + 40 s, the lift's other side 38 + 40.
    /// </summary>
    [Theory]
    [InlineData("KNEE_LIFT:1:left STAND_BALANCE", 538)]
    [InlineData("KNEE_LIFT:1:left KNEE_LIFT:1:right", 366)]
    public void A_session_resumed_after_a_power_cut_adds_its_points_and_time_to_those_already_sent(string plan, int duration)
    {
        var app = Start(language: "en").OpenExercise(plan);
        // The app is killed two seconds into the lift's recap, when the first of the two records
        // read below has to be on its way already.
        app.PerformUntil("@ExerRecapPage").Wait(2).Kill().Restart().PassIntroduction().Do("ready StartSession 60");

        app.StartSession().PassOpening().PerformUntil("@ExerRecapPage").Until("@ResultBioPage", seconds: 60).Wait(8);
        Assert.Equal(["2", "200"], [app.TextOf("levelLabel"), app.TextOf("level/expValue")]);
        var records = app.Requests("daily_sequence").Select(sent => sent["body"]!).ToList();
        // The second record carries totals, not additions: 200 points, and 288 + 250 = 538 or 288
        // + 78 = 366 seconds.
        Assert.Equal(["100 288", $"200 {duration}"], records.Select(record => $"{record["patient_xp"]} {record["duration"]}"));
        // Single after Distinct requires both records to bear the same session id, so the resumed
        // part continues the session and does not open another.
        Assert.Single(records.Select(record => (string?)record["session_id"]).Distinct());
        Assert.Empty(app.Sql("SELECT * FROM sessions"));
    }
}
