/*
 * Plays short sessions up to the recap after a set or a side and checks its titles, angles,
 * countdown and announcement of what comes next, along with the badges, times and results that
 * follow. The tests read the page's texts while it is up, since it gives way to the next guide or
 * the results by itself. Where two recaps follow one another, UntilGone comes before PerformUntil,
 * or the recap still on show would be taken for the next.
 */
namespace Tarvo.Journeys;

public sealed class RecapJourneys : Journey
{
    [Fact]
    public void Two_sets_on_both_sides_give_four_titles_and_two_cards_for_both_sides()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:2:both STAND_BALANCE");
        // Two sets on two sides give four recaps, left before right. The last title speaks of the
        // exercise, not of its second set.
        string[] titles = ["First set: left side finished", "First set finished", "Second set: left side finished", "Exercise finished"];

        foreach (var (index, title) in titles.Index())
        {
            app.UntilGone("@ExerRecapPage").PerformUntil("@ExerRecapPage").Wait(7).Screen($"recap/set-{index + 1}");
            Assert.Equal(title, app.TextOf("upTitle"));
        }

        // Anchored at both ends, the pattern allows two cards exactly: the set's points, the
        // points of L and R, then two angles.
        Assert.Matches(@"^SET 1 \d+ XP · L \d+ XP · R \d+ ° \d+ ° SET 2 \d+ XP · L \d+ XP · R \d+ ° \d+ °$", app.TextOf("cards"));
        app.Shows("XP and largest angle", "NEXT EXERCISE", "Standing balance").Tap("skipBtn").Until("@VideoEnv", seconds: 1);
    }

    [Fact]
    public void Four_sets_fit_the_page_and_the_first_session_earns_its_badge_and_its_time()
    {
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:4:left");

        app.PerformUntil(Text("SATZ 4")).Wait(9).Screen("recap/four-sets").Until("@ResultBioPage").Wait(4).Screen("results/badges");
        app.Until("levelProgress", seconds: 20).Wait(2).Screen("results/badges-level");

        Assert.Equal("1", app.Scalar("SELECT count(*) FROM patient_badges WHERE code = 'FIRST_1'"));
        // 210 is counted once for the session and 38 + 40 for each of the four sets: 210 + 312 =
        // 522.
        Assert.Equal($"{210 + 4 * (38 + 40)}", app.Scalar("SELECT duration FROM patient_stats"));
    }

    [Fact]
    public void The_countdown_shows_only_while_its_figure_goes_down()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left STAND_BALANCE").PerformUntil("@ExerRecapPage");

        var figures = new List<string>();
        // Takes about one reading a second, for at most 40 readings or until the page goes.
        for (var second = 0; second < 40 && app.Sees("@ExerRecapPage"); second++)
        {
            if (app.Sees("countdownText"))
                figures.Add(app.TextOf("countdownText"));
            app.Wait(1);
        }

        // A figure shown while it stands still would be read twice, as 10, 10, 9, and fail here.
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], figures.Take(10));
    }

    [Fact]
    public void A_session_of_one_activity_that_ends_on_the_day_it_began_earns_the_badge_of_the_day()
    {
        var app = Start().OpenExercise("KNEE_LIFT:1:left");

        app.PerformUntil("@ExerRecapPage").Tap("skipBtn").Until("@ResultBioPage");

        Assert.Equal("1", app.Scalar("SELECT count(*) FROM patient_badges WHERE code = 'REPETITION_DAY_1'"));
    }

    [Fact]
    public void What_comes_next_shows_from_the_start_with_where_the_sensor_goes()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:both STAND_BALANCE");

        app.PerformUntil("@ExerRecapPage").Wait(1).Screen("recap/next-side");
        Assert.Equal("MOVE THE SENSOR TO YOUR RIGHT SIDE Knee lift Put the sensor on your thigh", app.TextOf("down"));

        app.UntilGone("@ExerRecapPage").PerformUntil("@ExerRecapPage").Wait(1).Screen("recap/next-exercise");
        Assert.Equal("NEXT EXERCISE Standing balance Put the sensor on your chest", app.TextOf("down"));
    }

    [Fact]
    public void An_exercise_of_one_side_says_on_which_side_the_sensor_goes()
    {
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:1:right KNEE_HOLD:1:left");

        app.PerformUntil("@ExerRecapPage").Wait(3).Screen("recap/next-one-side");
        Assert.Equal("NÄCHSTE ÜBUNG Halten mit Band Der Sensor kommt ans Schienbein · Linke Seite", app.TextOf("down"));

        // The angle of the recap is the one that the clinic records.
        var shown = app.TextOf("infoAngle");
        // Single fails unless exactly one result of the lift was sent. The recap's angle was read
        // first because PerformUntil leaves that page.
        var lift = app.PerformUntil("@ResultBioPage").Wait(5).Requests("rep_result").Select(sent => sent["body"]!)
            .Single(result => (string?)result["code"] == "KNEE_LIFT");
        Assert.Equal($"{(int)lift["max_angle"]!} °", shown);
    }

    [Fact]
    public void A_mini_squat_planned_on_both_sides_after_a_left_knee_lift_is_done_on_each_leg_and_each_side_reaches_the_clinic()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left MINI_SQUAT:1:both");

        app.PerformUntil("@ExerRecapPage").Wait(1);
        // The sensor stays on the left thigh.
        Assert.Equal("NEXT EXERCISE Mini squat", app.TextOf("down"));

        app.UntilGone("@ExerRecapPage").Until("StartButton", seconds: 60).Wait(1);
        // A plan on both sides begins with the left, which is why the sensor can stay where the
        // lift had it.
        Assert.EndsWith("LEFT SIDE", app.TextOf("exerSet"));
        app.PerformUntil("@ExerRecapPage").Wait(1);
        Assert.Equal("MOVE THE SENSOR TO YOUR RIGHT SIDE Mini squat Put the sensor on your thigh", app.TextOf("down"));

        // PerformUntil looks for its target before it taps, so it can stop at a placement page
        // that it would otherwise tap through.
        app.UntilGone("@ExerRecapPage").PerformUntil("placementContinue").Wait(1).Screen("recap/both-legs-placement");
        Assert.Contains("Side: Right", app.TextOf("@VideoEnv"));
        var squats = app.PerformUntil("@ResultBioPage").Wait(5).Requests("rep_result").Select(sent => sent["body"]!)
            .Where(result => (string?)result["code"] == "MINI_SQUAT");
        // The two legs reach the clinic as two results, in the order they were done.
        Assert.Equal(["left", "right"], squats.Select(result => (string?)result["side"]));
    }

    [Fact]
    public void Each_recap_shows_the_whole_degrees_of_the_largest_angle_that_the_clinic_gets()
    {
        var app = Start(language: "en").OpenExercise("HEEL_CURL:1:left KNEE_EXTENSION:1:left");

        var shown = app.PerformUntil("@ExerRecapPage").Wait(3).TextOf("infoAngle");
        var next = app.UntilGone("@ExerRecapPage").PerformUntil("@ExerRecapPage").Wait(3).TextOf("infoAngle");
        // ToDictionary throws on a repeated code, so this also holds each exercise to one result.
        var sent = app.PerformUntil("@ResultBioPage").Wait(5).Requests("rep_result").Select(result => result["body"]!)
            .ToDictionary(result => (string)result["code"]!, result => (int)result["max_angle"]!);

        Assert.Equal(($"{sent["HEEL_CURL"]} °", $"{sent["KNEE_EXTENSION"]} °"), (shown, next));
    }
}
