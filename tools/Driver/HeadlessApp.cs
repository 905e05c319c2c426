using Tarvo.DemoClinic;
using Tarvo.Simulator;

namespace Tarvo.Driver;

/// <summary>The application on the simulated clock, and what commands do to it. Time passes only inside these calls.</summary>
internal sealed class HeadlessApp : IDisposable
{
    public const double UsualPatienceSeconds = 30;

    /// <summary>Looking at the screen costs more than a frame, so a wait looks ten times a second.</summary>
    private const int FramesBetweenLooks = 6;

    /// <summary>One frame to load a scene, and one for its start hooks' effects.</summary>
    private const int SettlingFrames = 2;

    /// <summary>A prime, so that neighbouring seeds do not meet at a later start.</summary>
    private const int SeedStepPerStart = 1_000_003;

    /// <summary>The most frames that one pass over still frames takes: a minute's.</summary>
    private const long StillStretchFrames = 60L * Time.FramesPerSecond;

    private readonly Timekeeper? timekeeper;
    private readonly SimulatedClock? clock;
    private readonly Action runFrame;
    private readonly Host host;
    private readonly Simulation? simulation;

    public HeadlessApp(HostOptions options, DataFolder folder, DateOnly? today, int seed, bool offline)
    {
        timekeeper = new Timekeeper(folder, today);
        clock = new SimulatedClock(timekeeper.Start);
        Clock.Source = clock;
        runFrame = clock.RunFrame;
        Rng.Seed(seed + timekeeper.EarlierStarts * SeedStepPerStart);
        simulation = new Simulation();
        host = SimulatedTablet.Start(options, folder, simulation);
        Network.IsReachable = !offline;
        RunFrames(SettlingFrames);
    }

    /// <summary>Drives an application whose clock and frames are the caller's, such as one in a window.</summary>
    /// <param name="simulation">Null on a tablet whose services are not the simulator's.</param>
    public HeadlessApp(Host host, Simulation? simulation, Action runFrame) =>
        (this.host, this.simulation, this.runFrame) = (host, simulation, runFrame);

    public event Action? FrameEnded;

    public Journal Journal { get; } = new();

    /// <summary>
    /// Whether time passes over frames in which nothing would change, as the simulated clock finds them. It never does while someone
    /// listens to the end of each frame, as the bench does.
    /// </summary>
    public bool PassesOverStillFrames { get; init; }

    /// <summary>The account that the driver signed in last.</summary>
    public DemoAccount? SignedInAs { get; set; }

    public Simulation Simulation => simulation ?? throw new CommandException("this tablet is not the simulator");

    public Clinic Clinic => host.Clinic ?? throw new CommandException("the demo clinic does not run beside a real server");

    public void RunFrames(long count)
    {
        // A command before this one may have changed what the stage follows, outside any frame.
        clock?.Unsettle();
        for (long i = 0, done; i < count && !Runtime.HasQuit; i += done)
        {
            // Passed over up to the end of a minute at most, where the time is saved as after a frame. Nothing is stored meanwhile, so
            // a kill within the stretch leaves no record later than the time saved before it.
            var toStretchEnd = StillStretchFrames - Time.Frame % StillStretchFrames;
            done = PassesOverStillFrames && FrameEnded is null && clock is not null ? clock.PassStillFrames(Math.Min(count - i, toStretchEnd)) : 0;
            if (done == 0)
            {
                runFrame();
                FrameEnded?.Invoke();
                done = 1;
            }

            if (Time.Frame % Time.FramesPerSecond == 0)
                timekeeper?.Save(Clock.Now);
        }
    }

    public void Wait(double seconds) => RunFrames(FramesIn(seconds));

    /// <summary>Lets time run until the condition holds. Returns false when the seconds are up, or the application has quit.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = UsualPatienceSeconds)
    {
        for (var left = FramesIn(seconds); !condition(); left -= FramesBetweenLooks)
        {
            if (left <= 0 || Runtime.HasQuit)
                return false;
            RunFrames(Math.Min(left, FramesBetweenLooks));
        }

        return true;
    }

    /// <summary>Runs frames until the input that was fed has taken effect, and a scene that it asked for has started.</summary>
    public void Settle()
    {
        while (!InputFeed.IsIdle && !Runtime.HasQuit)
            RunFrames(1);
        RunFrames(SettlingFrames);
    }

    /// <summary>Lets time run until a tap would reach the target.</summary>
    public void UntilReady(string target, double seconds = UsualPatienceSeconds)
    {
        var wanted = new Target(target);
        if (!RunUntil(() => wanted.TapPoint() is not null, seconds))
            throw new CommandException($"after {seconds} s {wanted.WhyNoTap()}");
    }

    public void Tap(string target)
    {
        var wanted = new Target(target);
        Tap(wanted.TapPoint() ?? throw new CommandException(wanted.WhyNoTap()));
    }

    public void Tap(Vector2 point)
    {
        InputFeed.Tap(point);
        InputFeed.PointerLeave();
        Settle();
    }

    public void Type(string text)
    {
        if (!Input.WantsText)
            throw new CommandException("no field has the focus");
        InputFeed.Type(text);
        Settle();
    }

    /// <summary>Taps a field and replaces what it holds.</summary>
    public void Fill(string target, string text)
    {
        Tap(target);
        if (!Input.WantsText)
            throw new CommandException($"{target} is no field");
        InputFeed.Stroke(Key.Control, Key.A);
        InputFeed.Stroke(Key.Backspace);
        Type(text);
    }

    public void Dispose()
    {
        host.Dispose();
        clock?.Dispose();
        timekeeper?.Dispose();
    }

    private static long FramesIn(double seconds) => (long)Math.Round(seconds * Time.FramesPerSecond);
}
