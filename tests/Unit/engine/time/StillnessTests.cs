/*
 * Checks that a simulated clock may jump over frames in which nothing happens without changing
 * what a game does. One scene is told twice, frame by frame and with passes, and the two stories
 * must match to the tick; the theories cover what must prevent a pass and what falls due in the
 * middle of a long one. Behaviours take part by stating through StillUntil how long they can be
 * left alone. The scene's parts talk through the static Story, doorOpen and sampled, so Tell sets
 * these afresh for a telling.
 */
using System.Collections;

namespace Tarvo.Tests;

public sealed class StillnessTests : StageTest
{
    private const int Frames = 40 * Time.FramesPerSecond;

    /// <summary>
    /// Filled through Note by the nested behaviours, the routines and the worker. Tell hands out a
    /// copy, since the next telling clears this list.
    /// </summary>
    private static readonly List<string> Story = [];

    private static bool doorOpen;

    /// <summary>The last sample that the sampler read.</summary>
    private static long sampled;

    [Fact]
    public void Passing_over_still_frames_gives_what_running_them_gives()
    {
        var everyFrame = Tell(passOver: false);
        // The second telling needs a fresh start like the first: state of the process is reset,
        // then a new clock is set, because Tell works on whatever Clock.Source holds.
        ProcessState.ResetAll();
        Clock.Source = new SimulatedClock(new DateTime(2026, 3, 2, 9, 0, 0));
        var passingOver = Tell(passOver: true);

        Assert.Equal(everyFrame.Story, passingOver.Story);
        Assert.Equal(everyFrame.End, passingOver.End);
        // Equal stories would also come from a clock that passes over nothing, so at least three
        // quarters of the frames must have been skipped.
        Assert.InRange(passingOver.FramesRun, 1, Frames / 4);
    }

    /// <summary>
    /// The lone follower is the control, the one case where a pass must succeed. The other cases
    /// add one thing to it that must hold the clock to single frames.
    /// </summary>
    [Theory]
    [InlineData("nothing else")]
    [InlineData("a behaviour that says nothing")]
    [InlineData("a follower that reads the clock")]
    [InlineData("work for the main thread")]
    [InlineData("a tap")]
    [InlineData("a routine that waits a frame")]
    [InlineData("a routine that waits for a condition")]
    [InlineData("a poll that reads the clock")]
    [InlineData("a worker that wakes each frame")]
    public void Nothing_is_passed_over_while_something_may_act(string what)
    {
        Spawn(new Follower());
        switch (what)
        {
            case "nothing else":
                break;
            case "a behaviour that says nothing":
                Spawn(new Silent());
                break;
            case "a follower that reads the clock":
                Spawn(new Follower { ReadsTheClock = true });
                break;
            case "work for the main thread":
                Spawn(new Follower()).StartRoutine(Forever(() => MainLoop.Scheduler.Add(() => { })));
                break;
            case "a tap":
                Spawn(new Follower()).StartRoutine(Forever(() => InputFeed.Tap(Vector2.One)));
                break;
            case "a routine that waits a frame":
                Spawn(new RoutineHost()).StartRoutine(Forever(() => { }));
                break;
            case "a routine that waits for a condition":
                Spawn(new RoutineHost()).StartRoutine(Until());
                break;
            case "a poll that reads the clock":
                Spawn(new RoutineHost()).StartRoutine(Polls());
                break;
            case "a worker that wakes each frame":
                Clock.StartWorker("poller", self =>
                {
                    while (!self.StopRequested)
                        Clock.Sleep(10);
                });
                break;
        }

        var passed = 0L;
        // Stillness may take some frames to settle, so a pass is tried before each of up to twice
        // SettlingFrames frames. The loop ends at the first success and runs to its end where a
        // pass is blocked.
        for (var frame = 0; frame < 2 * Stillness.SettlingFrames && passed == 0; frame++)
        {
            passed = Simulated.PassStillFrames(Frames);
            Simulated.RunFrame();
        }

        Assert.Equal(what == "nothing else", passed > 0);

        static IEnumerator Forever(Action each)
        {
            while (true)
            {
                each();
                yield return null;
            }
        }

        static IEnumerator Until()
        {
            yield return Wait.Until(() => doorOpen);
        }

        static IEnumerator Polls()
        {
            while (true)
            {
                // Reads the clock as the sampler in Tell does, but waits with Polling instead of
                // Sampling, and here no pass may happen.
                _ = Clock.Elapsed;
                yield return Wait.Polling(1);
            }
        }
    }

    /// <summary>Each kind of thing that falls due, at an instant that is no whole second, within a day that is passed over.</summary>
    [Theory]
    [InlineData("a behaviour's timer")]
    [InlineData("a worker's wake")]
    [InlineData("a routine on the clock")]
    [InlineData("a routine on game time")]
    public void What_falls_due_within_a_long_pass_acts_at_its_own_time(string what)
    {
        // Half a second past the hour, so that an event rounded to whole seconds would miss the
        // comparison below.
        var due = new DateTime(2026, 3, 2, 10, 0, 0, 500);
        var after = due - Clock.Now;
        DateTime? acted = null;
        Spawn(new Follower());
        switch (what)
        {
            case "a behaviour's timer":
                Spawn(new Timer { Due = Clock.Elapsed + after, Ring = () => acted = Clock.Now });
                break;
            case "a worker's wake":
                Clock.StartWorker("alarm", _ =>
                {
                    Clock.Sleep(after);
                    acted = Clock.Now;
                });
                break;
            case "a routine on the clock":
                // Half a second is exact in a float, so a wait such as 3600.5 s survives the cast;
                // a due time at a tenth of a second would be rounded and could miss the exact
                // comparison.
                Spawn(new RoutineHost()).StartRoutine(Then(Wait.RealSeconds((float)after.TotalSeconds), () => acted = Clock.Now));
                break;
            case "a routine on game time":
                Spawn(new RoutineHost()).StartRoutine(Then(Wait.Seconds((float)after.TotalSeconds), () => acted = Clock.Now));
                break;
        }

        var framesRun = 0;
        // A pass adds as many frames as it skipped; where it skipped none, one frame is run and
        // counted as 1. The limit day - frame keeps the last pass from overshooting.
        for (long frame = 0, day = 24L * 60 * 60 * Time.FramesPerSecond, passed; frame < day; frame += passed)
        {
            passed = Simulated.PassStillFrames(day - frame);
            if (passed != 0)
                continue;
            Simulated.RunFrame();
            (passed, framesRun) = (1, framesRun + 1);
        }

        // An event that did not happen leaves acted null and fails here, as does one that came a
        // tick late.
        Assert.Equal(due, acted);
        Assert.InRange(framesRun, 1, 4 * Stillness.SettlingFrames);

        static IEnumerator Then(Wait wait, Action action)
        {
            yield return wait;
            action();
        }
    }

    /// <summary>A worker, timers, routines on both times, a follower, a counter of frames and a sampler, over forty seconds.</summary>
    private (List<string> Story, string End, int FramesRun) Tell(bool passOver)
    {
        Story.Clear();
        doorOpen = false;
        var clock = (SimulatedClock)Clock.Source;
        Spawn(new Follower());
        Spawn(new Alarm());
        var counter = Spawn(new FrameCounter());
        Spawn(new RoutineHost()).StartRoutine(Waits());
        // Minus one marks that no sample was read yet. It is set before the sampler starts, so
        // that it cannot overwrite a first reading.
        sampled = -1;
        Spawn(new RoutineHost()).StartRoutine(Samples());
        var worker = Clock.StartWorker("door", self =>
        {
            // The flag toggles, so three wakes leave it open, shut and open, though the note reads
            // the same. The loop ends by itself, on which the check of IsAlive relies.
            for (var opens = 0; !self.StopRequested && opens < 3; opens++)
            {
                Clock.Sleep(7_777);
                Note("the door opens");
                MainLoop.Scheduler.Add(() => doorOpen = !doorOpen);
            }
        });

        var framesRun = 0;
        for (var frame = 0; frame < Frames;)
        {
            var passed = passOver ? clock.PassStillFrames(Frames - frame) : 0;
            if (passed == 0)
            {
                clock.RunFrame();
                (passed, framesRun) = (1, framesRun + 1);
            }

            frame += (int)passed;
        }

        Assert.False(worker.IsAlive);
        // The end state adds what the story may not show: R prints the time without rounding, and
        // the counter's remainder betrays a PassedOver that miscounts.
        return ([.. Story], $"frame {Time.Frame}, {Time.Now:R} s, {Clock.Elapsed.Ticks} ticks, {counter.Left} frames to the next look, "
            + $"sample {sampled}", framesRun);

        // Reads what changes by itself, a sample every fiftieth of a second, and keeps the last.
        static IEnumerator Samples()
        {
            while (true)
            {
                // Multiplies before dividing, to keep the fraction until the end: at 1.03 s,
                // 10,300,000 ticks * 50 / 10,000,000 gives sample 51.
                sampled = Clock.Elapsed.Ticks * 50 / TimeSpan.TicksPerSecond;
                yield return Wait.Sampling();
            }
        }

        // Waits on game time, on the clock, and on game time again under slow motion, so that
        // passes must reckon with both times and with a changed scale.
        static IEnumerator Waits()
        {
            yield return Wait.Seconds(2.5f);
            Note("game time");
            yield return Wait.RealSeconds(11);
            Note("clock time");
            Time.SlowDown(0.5f);
            yield return Wait.Seconds(3);
            Note("slow game time");
            Time.EndSlowMotion();
        }
    }

    /// <summary>
    /// The frame and the ticks are part of the text, so two stories are equal just when their
    /// events fall in the same frame at the same tick.
    /// </summary>
    private static void Note(string what) => Story.Add($"{what} in frame {Stillness.Frame} at {Clock.Source.Elapsed.Ticks}");

    private sealed class Follower : Behaviour
    {
        private bool shown;

        public bool ReadsTheClock { get; init; }

        /// <summary>
        /// Claims stillness even when ReadsTheClock is set, so in that case it is the read itself
        /// that must prevent a pass.
        /// </summary>
        protected internal override TimeSpan? StillUntil => Stillness.Forever;

        protected override void OnUpdate()
        {
            if (ReadsTheClock)
                _ = Clock.Elapsed;
            if (shown == doorOpen)
                return;
            shown = doorOpen;
            // Naming the sample makes the story depend on the sampler being up to date in the
            // frame where the door moves, whether or not the frames before it were run.
            Note($"the follower sees the door {(shown ? "open" : "shut")} after sample {sampled}");
        }
    }

    private sealed class Alarm : Behaviour
    {
        private TimeSpan due = TimeSpan.FromSeconds(5);

        protected internal override TimeSpan? StillUntil => due;

        protected override void OnLateUpdate()
        {
            if (Clock.Elapsed < due)
                return;
            Note("the alarm rings");
            // Counts from the last due time, not from now, so lateness does not add up. On a clock
            // that starts at nought it rings for 5, 14.1, 23.2 and 32.3 s within the forty
            // seconds.
            due += TimeSpan.FromSeconds(9.1);
        }
    }

    /// <summary>Looks every ten frames, at what does not change.</summary>
    private sealed class FrameCounter : Behaviour
    {
        public int Left { get; private set; }

        protected internal override TimeSpan? StillUntil => Stillness.Forever;

        protected override void OnUpdate()
        {
            if (--Left > 0)
                return;
            Left = 10;
        }

        /// <summary>
        /// Does in one step what OnUpdate does in many, for Left from 1 to 10, as it is after the
        /// first update. With Left 3 and 25 frames: 3 - 1 - 25 = -23, the remainder is -3, adding
        /// 10 gives 7, and Left is 8. The second remainder is needed because % keeps the sign.
        /// </summary>
        protected internal override void PassedOver(long frames) => Left = (int)(((Left - 1 - frames) % 10 + 10) % 10) + 1;
    }

    private sealed class Timer : Behaviour
    {
        public required TimeSpan Due { get; init; }

        public required Action Ring { get; init; }

        private bool rung;

        /// <summary>
        /// Once it has rung it answers Forever; a due time left in the past would go on asking for
        /// frames.
        /// </summary>
        protected internal override TimeSpan? StillUntil => rung ? Stillness.Forever : Due;

        protected override void OnUpdate()
        {
            if (rung || Clock.Elapsed < Due)
                return;
            rung = true;
            Ring();
        }
    }

    /// <summary>
    /// Leaves StillUntil as the base class has it, and the theory expects that to prevent a pass.
    /// </summary>
    private sealed class Silent : Behaviour
    {
        protected override void OnUpdate()
        {
        }
    }
}
