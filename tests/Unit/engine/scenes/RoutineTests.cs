/*
 * Checks how long routines wait, what ends them and what happens when one fails. A fresh host is
 * spawned for every test case, since xUnit constructs the class anew, so the frame count starts at
 * zero and no routine is left over. Steps builds the smallest possible routine, which hands out
 * one value and then ends, and the tests then run frames until it is done or ought to be.
 */
namespace Tarvo.Tests;

public sealed class RoutineTests : StageTest
{
    private readonly RoutineHost host;

    public RoutineTests() => host = Spawn(new RoutineHost());

    /// <summary>
    /// Scaled waits stretch with the time scale, so a second takes 120 frames at half speed. Real
    /// seconds and conditions go on while time stands still. Waiting for zero seconds still costs
    /// one frame, and 0.05 seconds are 3 frames of a sixtieth. Nesting adds no frames of its own.
    /// </summary>
    [Theory]
    [InlineData("frame", 1, 1)]
    [InlineData("zero", 0, 1)]
    [InlineData("second", 1, 60)]
    [InlineData("second", 0.5f, 120)]
    [InlineData("twentieth", 1, 3)]
    [InlineData("real second", 0, 60)]
    [InlineData("condition", 0, 7)]
    [InlineData("nested", 1, 60)]
    [InlineData("other routine", 1, 60)]
    public void A_wait_lasts_its_frames(string kind, float scale, int frames)
    {
        SetTimeScale(scale);
        // The "frame" case falls through to null, which waits for the next frame.
        var routine = host.StartRoutine(Steps(kind switch
        {
            "zero" => Wait.Seconds(0),
            "second" => Wait.Seconds(1),
            "twentieth" => Wait.Seconds(0.05f),
            "real second" => Wait.RealSeconds(1),
            "condition" => Wait.Until(() => Time.Frame == 7),
            "nested" => Steps(Steps(Wait.Seconds(1))),
            "other routine" => host.StartRoutine(Steps(Wait.Seconds(1))),
            _ => null,
        }));

        RunUntil(() => routine.IsDone);
        Assert.Equal(frames, Time.Frame);
    }

    /// <summary>
    /// Disabling the behaviour does not touch its routines, but deactivating the object ends them,
    /// and activating it again, as "blink" does, does not bring them back.
    /// </summary>
    [Theory]
    [InlineData("disable", true)]
    [InlineData("blink", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    [InlineData("stop all", false)]
    public void A_routine_ends_with_its_object_but_not_with_its_behaviour(string interruption, bool survives)
    {
        var finished = false;
        var routine = host.After(1, () => finished = true);
        switch (interruption)
        {
            case "disable":
                host.Enabled = false;
                break;
            case "blink":
                host.Object.SetActive(false);
                host.Object.SetActive(true);
                break;
            case "destroy":
                host.Object.Destroy();
                break;
            case "stop":
                routine.Stop();
                break;
            default:
                host.StopAllRoutines();
                break;
        }

        // Twice the routine's delay, so one that survived has certainly finished.
        RunSeconds(2);
        Assert.Equal(survives, finished);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_not_at_all_on_an_inactive_object()
    {
        // No frame has run yet, so the value can only come from the first step, taken inside
        // StartRoutine.
        Assert.Equal("answer", host.StartRoutine(Steps("answer")).LastValue);

        host.Object.SetActive(false);
        // A routine is still returned for an inactive object, but its first step was not taken,
        // and the log says why.
        Assert.Null(host.StartRoutine(Steps("answer")).LastValue);
        Assert.Contains(LogLines, line => line.Contains("inactive"));
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        host.After(0, () => throw new InvalidOperationException("broken"));
        var finished = false;
        host.After(0, () => finished = true);

        RunFrames();
        Assert.True(finished);
        // The stack has to lead back to the callback that threw, whose entry carries the name of
        // this test.
        Assert.Contains(nameof(An_exception_ends_only_its_own_routine), Assert.Single(TakeUncaught()).Stack);
    }

    private static IEnumerator Steps(object? wait)
    {
        yield return wait;
    }
}
