using Tarvo.Simulator;

namespace Tarvo.Bench;

/// <summary>The application under measurement, on a new data folder, and the driver's commands to lead it about.</summary>
internal sealed class Subject : IDisposable
{
    private const int Seed = 1;

    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("tarvo-bench-").FullName);
    private readonly Interpreter interpreter;
    private Window? window;

    private Subject(Func<Subject, HeadlessApp> start)
    {
        App = start(this);
        interpreter = new Interpreter(App);
    }

    public HeadlessApp App { get; }

    /// <summary>The data folder: the application's files and the demo clinic's.</summary>
    public string Folder => folder.Root;

    public string LastCommand { get; private set; } = "";

    /// <summary>In the window: each turn of the main thread's loop that ran a frame or presented one, with its processor time.</summary>
    public List<WindowTurn> Turns { get; } = [];

    /// <summary>Without a window, on the simulated clock.</summary>
    /// <param name="passOver">Whether time passes over still frames, as in the driver: nothing may then listen to each frame.</param>
    public static Subject Headless(bool partner = false, bool passOver = false) =>
        new(subject => new HeadlessApp(new HostOptions { IsPartner = partner }, subject.folder, today: null, Seed, offline: false)
        {
            PassesOverStillFrames = passOver,
        });

    /// <summary>In the desktop's window, on the real clock.</summary>
    public static Subject InWindow(bool partner = false) => new(subject =>
    {
        var simulation = new Simulation();
        var host = SimulatedTablet.Start(new HostOptions { IsPartner = partner }, subject.folder, simulation);
        subject.window = new Window();
        subject.window.Show(BuildSettings.Current.ProductName);
        return new HeadlessApp(host, simulation, subject.RunWindowFrame);
    });

    public static bool Sees(string target) => new Target(target).Visible() is not null;

    /// <exception cref="CommandException">One of the commands failed.</exception>
    public Subject Do(params string[] commands)
    {
        foreach (var command in commands)
        {
            LastCommand = command;
            using var answer = new StringWriter();
            if (!interpreter.Run(new StringReader(command), answer))
                throw new CommandException($"{command}: {answer.ToString().TrimEnd()}");
        }

        return this;
    }

    /// <summary>Taps each target in turn, as soon as it can be tapped.</summary>
    public Subject Tap(params string[] targets) => Do([.. targets.SelectMany(target => (string[])[$"ready {target}", $"tap {target}"])]);

    public void Dispose()
    {
        window?.Dispose();
        App.Dispose();
        folder.Dispose();
        Directory.Delete(folder.Root, recursive: true);
    }

    private void RunWindowFrame()
    {
        for (var frame = Time.Frame; Time.Frame == frame && !Runtime.HasQuit;)
        {
            var start = ThreadTime.Milliseconds;
            var (steps, presented) = window!.RunNextFrames();
            if (steps > 0 || presented)
                Turns.Add(new WindowTurn(ThreadTime.Milliseconds - start, steps, presented));
        }
    }
}

/// <summary>A turn of the window's loop: the frames that it ran, and whether it presented a picture.</summary>
internal sealed record WindowTurn(double Milliseconds, int Steps, bool Presented);
