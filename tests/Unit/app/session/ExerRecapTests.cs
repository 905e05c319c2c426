/*
 * Checks what the recap after an activity tells the user: its title, the stored results it gathers
 * and the cards that show them. The title and the gathering take no arguments and read the
 * engine's current state, so those tests first set up activities or database rows. The card tests
 * skip that path and fill a card with entries directly, then let two seconds of frames run before
 * they read its texts.
 */
using Aldimor.MobileApplication.GUI.Pages;
using Aldimor.Session;

namespace Tarvo.Tests;

public sealed class ExerRecapTests : ActivityTest
{
    /// <param name="plan">The session's activities as exercise, set and side (Left, Right or None): "0:1L 0:1R 1:1N".</param>
    /// <param name="current">The activity that has just ended.</param>
    [Theory]
    [InlineData("0:1L 0:1R 0:2L 0:2R", 0, false, "FIRST_SET_LEFT_ENDED")]
    [InlineData("0:1L 0:1R 0:2L 0:2R", 1, false, "FIRST_SET_ENDED")]
    [InlineData("0:1L 0:1R 0:2L 0:2R", 2, false, "SECOND_SET_LEFT_ENDED")]
    [InlineData("0:1L 0:1R 0:2L 0:2R", 3, false, "EXERCISE_ENDED")]
    [InlineData("0:1L 0:1R 0:2L 0:2R", 0, true, "EXERCISE_ENDED")]
    [InlineData("0:1R 0:1L 1:1N", 0, false, "FIRST_SET_ENDED")]
    [InlineData("0:1R 0:1L 1:1N", 1, false, "EXERCISE_ENDED")]
    [InlineData("0:1L 0:2L 0:3L 1:1N", 0, false, "FIRST_SET_ENDED")]
    [InlineData("0:1L 0:2L 0:3L 1:1N", 1, false, "SECOND_SET_ENDED")]
    [InlineData("0:1L 0:2L 0:3L 1:1N", 2, false, "EXERCISE_ENDED")]
    [InlineData("0:4L 0:4R", 0, false, "FOURTH_SET_LEFT_ENDED")]
    [InlineData("0:5L 0:5R", 0, false, "SET_LEFT_ENDED")]
    [InlineData("0:1N 0:2N", 0, false, "FIRST_SET_ENDED")]
    [InlineData("0:1N 1:1N", 0, false, "EXERCISE_ENDED")]
    [InlineData("0:1N", 0, false, "EXERCISE_ENDED")]
    [InlineData("0:1L 0:1R 0:2L 0:2R", 0, true, "EXERCISE_ENDED_PAIN", 6)]
    [InlineData("0:1N 1:1N", 0, true, "EXERCISE_ENDED_PAIN", 1)]
    public void The_title_says_whether_a_set_a_side_or_the_exercise_has_ended_or_pain_ended_it(
        string plan, int current, bool skipped, string title, int pain = 0)
    {
        // Characters are picked by position, so exercise and set must be single digits: "0:4L" is
        // exercise 0, set 4, left.
        foreach (var (exercise, set, side) in plan.Split(' ').Select(entry => (entry[0] - '0', entry[2] - '0', entry[3])))
        {
            // Begin adds the activity to the engine; its group, set and side are then overwritten
            // with those of the plan.
            var activity = Begin<Exercise.RepetitionExercise>(KneeLift);
            (activity.realGroup, activity.sets) = (exercise, set);
            activity.side = side switch { 'L' => Activity.Side.LEFT, 'R' => Activity.Side.RIGHT, _ => Activity.Side.NONE };
        }

        // Regrouping has to wait until the whole plan is in place, since the title depends on
        // which sets and sides of the same exercise are still to come.
        Engine.Regroup();
        Engine.currActIndex = current;
        (Engine.activities[current].skipped, Engine.activities[current].pain) = (skipped, pain);
        // Skipping ends the exercise even when sets remain, and pain above zero then selects the
        // pain title. Otherwise the title follows from what is left: in "0:1L 0:1R 0:2L 0:2R",
        // index 0 ends a side, index 1 a set and index 3 the exercise. Set 5 has no ordinal of its
        // own and falls back to SET_LEFT_ENDED.
        Assert.Equal(title, ExerRecapPage.TitleString());
    }

    [Fact]
    public void The_cards_take_this_exercises_rows_in_stored_order_with_whole_points_and_the_angle_reached()
    {
        var lift = Begin<Exercise.RepetitionExercise>(KneeLift);
        // Two rows are decoys, one from group 0 and one of another exercise, and must be left out.
        // The right side is stored before the left and has to stay first. Angles are rounded too:
        // 71.99998 gives 72 and 0.4 gives 0.
        lift.realGroup = 1;
        (string Name, int Group, string Side, float Score, float Max)[] rows =
        [
            (lift.name, 1, "right", 99.99f, 71.99998f), (lift.name, 0, "left", 50, 40), ("OTHER", 1, "left", 50, 40),
            (lift.name, 1, "left", 6.5f, 0.4f),
        ];
        foreach (var (name, group, side, score, max) in rows)
        {
            // The rows carry the current user and session, because GatherPrevious is given neither
            // and has to find them through the shared state.
            Db.Insert("patients_results", new()
            {
                ["uid"] = User.id,
                ["session_id"] = Engine.currSessionId,
                ["exercise_name"] = name,
                ["score"] = score,
                ["side"] = side,
                ["currSet"] = 1,
                ["max"] = max,
                ["actGroup"] = group,
            });
        }

        // The points are the ones that the clinic receives: rounded, a half to the even number.
        Assert.Equal(["right 100 72", "left 6 0"], ExerRecapPage.GatherPrevious().Select(entry => $"{entry.side} {entry.score} {entry.max}"));
    }

    /// <param name="sets">The entries of one card as side, score and angle, the newest first: "right 100 -5, left 7 60".</param>
    [Theory]
    [InlineData(SetFigure.Angle, "left 7 60", "SET 1 7 60 °", false)]
    [InlineData(SetFigure.Angle, "none 80 0", "SET 1 80 –", true)]
    [InlineData(SetFigure.Angle, "right 100 -5, left 7 60", "SET 1 7 100 60 ° -5 °", false)]
    [InlineData(SetFigure.Distance, "none 55 3", "SET 1 55 3 °", false)]
    [InlineData(SetFigure.Jumps, "none 227 7", "SET 1 227 7 RECAP_JUMPS", false)]
    public void A_card_shows_the_points_and_what_the_set_reached_or_says_that_no_angle_was_measured(
        SetFigure figure, string sets, string shown, bool noAngle)
    {
        // Each entry is split into side, score and reached value, so "right 100 -5" becomes a
        // right side with 100 points and -5 degrees.
        var entries = sets.Split(", ").Select(set => set.Split(' ')).Select(figures => new ExerRecapPage.SetsResult(
            User.id, "", "LIFT", figures[0], 1, 0, int.Parse(figures[1]), default, int.Parse(figures[2]), figure)).ToList();
        // The label for an angle that cannot be computed lies outside the card and is looked up by
        // name, so it must be on the stage before the card is filled.
        var root = Stage.Add(Kit.Root("Canvas", SetCardScreen.Build().At(Anchor.Center), Kit.Note("cantComputeLabel", text: "-")));
        var card = root.GetInChildren<setResult>()!;
        // Entries run from newest to oldest, so each is filled together with its newer and its
        // older neighbour; past either end the lookup yields the default instead of throwing.
        foreach (var (i, entry) in entries.Index())
            card.fill(entry, entries.ElementAtOrDefault(i - 1), entries.ElementAtOrDefault(i + 1));
        RunSeconds(2);

        // The fixed captions are dropped and the rest is read in the order of the card's objects,
        // not of filling: the right side is filled first, yet the left one's 7 comes before its
        // 100.
        var texts = card.Object.GetAllInChildren<Text>().Select(text => text.Value).Where(text => text is not ("XP" or "RECAP_XP_LEFT" or "RECAP_XP_RIGHT"));
        Assert.Equal(shown, string.Join(' ', texts));
        Assert.Equal(noAngle, Helper.Find("cantComputeLabel")!.IsActiveSelf);
        // Only the row with 100 points on the right gets here; it pins the font size of a
        // three-digit score beside another side.
        if (entries[0] is { side: "right", score: 100 })
            Assert.Equal(50, card.Object.FindDescendant("expValueRight")!.Require<Text>().FontSize);
    }

    [Fact]
    public void One_side_and_both_write_the_points_in_one_unit_that_the_legend_names()
    {
        // Real English texts are needed here, whereas the card theory above expects bare keys such
        // as RECAP_JUMPS.
        TranslateAs("en");
        var card = Stage.Add(Kit.Root("Canvas", SetCardScreen.Build().At(Anchor.Center), Kit.Note("cantComputeLabel", text: "-")))
            .GetInChildren<setResult>()!;
        var (left, right) = (Entry("left", 7), Entry("right", 100));
        card.fill(right, null, left);
        card.fill(left, right, null);
        RunSeconds(2);
        Assert.Equal(["XP · L", "XP · R"], Units("bilateral"));

        // The same card is filled again without a side, so it must switch from the two-sided
        // layout to the single one.
        card.fill(Entry("none", 80), null, null);
        RunSeconds(2);
        Assert.Equal(["XP"], Units("monolateral"));
        Assert.StartsWith("XP ", I18nMgr.instance._("RECAP_ANGLE_LEGEND"));

        ExerRecapPage.SetsResult Entry(string side, int score) =>
            new(User.id, "", "LIFT", side, 1, 0, score, default, 60, SetFigure.Angle);
        // Picks the unit texts of one layout by object name, which ties the test to names that
        // start with "side" and to "expUnit".
        string[] Units(string layout) => [.. card.Object.FindDescendant(layout)!.GetAllInChildren<Text>()
            .Where(text => text.Object.Name.StartsWith("side") || text.Object.Name == "expUnit").Select(text => text.Plain)];
    }
}
