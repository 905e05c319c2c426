namespace Tarvo.Tests;

public sealed class JumpTests : ActivityTest
{
    private readonly JumpPage page = new();
    private readonly DynamicExercise jumps;

    public JumpTests()
    {
        Db.Insert("used_exercises", new() { ["code"] = "JUMP", ["repetition_easy"] = 10, ["time_easy"] = 30, ["sign"] = 1 });
        Db.Insert("jump_exercises", new() { ["code"] = "JUMP", ["input_type"] = "Accelerometer", ["input_component"] = "x" });
        var row = new Dictionary<string, string>
        {
            ["sorting"] = "2",
            ["division"] = "1",
            ["sets"] = "1",
            ["difficulty"] = "easy",
            ["side"] = "left",
            ["show_side"] = "0",
        };
        jumps = new DynamicExercise("JUMP", page, ExerciseCatalogue.Row("JUMP"), new DbRow(row), ExerciseCatalogue.JumpRow("JUMP"));
        jumps.start(true);
    }

    [Fact]
    public void Every_packet_gives_one_value()
    {
        RunSeconds(4);
        Assert.InRange(jumps.Logic.inputDataBuffer.Count, 199, 202);
        Assert.All(jumps.Logic.inputDataBuffer.Window(), value => Assert.InRange(value, -0.5, 0.5));
        Assert.Equal(0, jumps.Logic.checkMovementList.Count);
    }

    [Theory]
    [InlineData(10, 20, 120, "completed", 1)]
    [InlineData(10, 18, 127, "completed", 1)]
    [InlineData(11, 35, 100, "completed", 1)]
    [InlineData(7, 35, 40, "interrupted", 0.4)]
    [InlineData(1, 1, 40, "interrupted", 0.4)]
    [InlineData(0, 0, 0, "interrupted", 0)]
    [InlineData(0, 12, 0, "interrupted", 0)]
    public void The_result_rewards_speed_only_for_all_the_jumps_and_outlasts_the_pages_count(int done, float seconds, int score,
        string state, float xp)
    {
        (page.jumpsDone, page.time) = (done, seconds);
        jumps.Conclude();
        (page.jumpsDone, page.time) = (0, 0);
        jumps.SendResult(jumps, "ABC");

        var sent = System.Text.Json.Nodes.JsonNode.Parse(Assert.Single(Db.Get("requests", ["json"]))["json"])!;
        Assert.Equal((score, state, done, "none"),
            ((int)sent["score"]!, (string)sent["state"]!, (int)sent["repetitions_done"]!, (string)sent["side"]!));
        Assert.Equal(xp, jumps.Logic.Xp, 0.001);

        // The recap shows the clinic's points, and the session's mean takes the jumps' share of full marks.
        Assert.Equal(score, Points.Whole(Assert.Single(Db.Get("patients_results", ["score"])).Float("score")));
        Assert.Equal(Math.Min(score, 100), jumps.GetExperienceValue(), 0.001);
    }

    /// <param name="counts">The count after each window of the signal; one window often brings several jumps.</param>
    /// <param name="rings">Where the ring then comes to rest.</param>
    /// <param name="note">The note under the ring: its key and the figures that it puts in.</param>
    [Theory]
    [InlineData(6, "3 7", "48 100", "JUMPS_RING_NOTE_EACH")]
    [InlineData(6, "1 2 3 4 5 6", "16 32 48 64 80 100", "JUMPS_RING_NOTE_EACH")]
    [InlineData(10, "3 6 9 10", "20 60 80 100", "JUMPS_RING_NOTE_EVERY 2")]
    [InlineData(10, "12", "100", "JUMPS_RING_NOTE_EVERY 2")]
    [InlineData(3, "2 3", "0 100", "JUMPS_RING_NOTE_AT_END")]
    public void The_ring_moves_on_for_every_quarter_that_a_window_passes_and_is_full_once_the_jumps_are_done(
        int toDo, string counts, string rings, string note)
    {
        jumps.repetitions = toDo;
        var page = Stage.Add(Kit.Root("Canvas", JumpScreen.Build())).GetInChildren<JumpPage>(includeInactive: true)!;
        page.Object.SetActive(true);
        page.exercise.SetActive(true);
        var echelons = new RingEchelons(jumps.Logic);
        var (key, values) = RingEchelons.Note(jumps.Logic);
        Assert.Equal(note, string.Join(' ', values.Prepend(key)));

        var shown = counts.Split(' ').Select(int.Parse).Select(count =>
        {
            page.progress.IncrementToLimit(echelons.StepsFor(count, page.progress.overallProgress));
            RunSeconds(6);
            return page.progress.overallProgress;
        });

        Assert.Equal(rings, string.Join(' ', shown));
        Assert.True(page.progress.finished);
        Assert.Equal(1, page.progress.ring.FillAmount, 0.001);
    }

    /// <summary>On a busy tablet frames come late while the sensor's jumps do not: the ring counts on the real clock to keep up.</summary>
    [Fact]
    public void The_ring_counts_up_in_real_time_when_frames_come_late()
    {
        var page = Stage.Add(Kit.Root("Canvas", JumpScreen.Build())).GetInChildren<JumpPage>(includeInactive: true)!;
        page.Object.SetActive(true);
        page.exercise.SetActive(true);
        RunFrames();

        page.progress.IncrementToLimit(16);
        for (var frame = 0; frame < 8; frame++)
        {
            Simulated.Advance(TimeSpan.FromSeconds(0.1));
            RunFrames();
        }

        Assert.Equal(16, page.progress.overallProgress);
    }

    /// <summary>
    /// One jump's share rolls at 20 steps a second; a window that brings three jumps at once rolls its 48 steps in the same 0.8 s,
    /// rather than 2.4 s during which the ring would stand far below the count.
    /// </summary>
    /// <param name="steps">How far the count moves the ring on at once.</param>
    /// <param name="atHalf">Where the ring stands after 0.4 s.</param>
    [Theory]
    [InlineData(16, 8)]
    [InlineData(48, 24)]
    [InlineData(100, 50)]
    public void A_rise_of_several_jumps_rolls_in_the_time_of_one(int steps, int atHalf)
    {
        var page = Stage.Add(Kit.Root("Canvas", JumpScreen.Build())).GetInChildren<JumpPage>(includeInactive: true)!;
        page.Object.SetActive(true);
        page.exercise.SetActive(true);
        RunFrames();

        page.progress.IncrementToLimit(steps);
        RunSeconds(0.4);
        Assert.InRange(page.progress.overallProgress, atHalf - 1, atHalf);
        RunSeconds(0.42);
        Assert.Equal(steps, page.progress.overallProgress);
    }
}
