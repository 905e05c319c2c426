using Tarvo.Simulator;

namespace Tarvo.Driver;

/// <summary>A user who taps anything, types anything, and whose sensor and network come and go.</summary>
internal sealed class MonkeyCommands(HeadlessApp app) : ICommands
{
    private const float MishapChance = 0.03f;
    private const string SensorProblemPanel = "SensorProblemPanel";
    private const float RecoveryChance = 0.2f;
    private const int ReportedSteps = 15;

    /// <summary>How long a screen may offer nothing to tap, with the sensor and the network in order.</summary>
    private const double DeadEndSeconds = 180;

    /// <summary>Mostly hasty, so as to tap into fades and waits; now and then long enough for an exercise to move on.</summary>
    private static readonly double[] PauseSeconds = [0, 0, 0, 0.1, 0.3, 0.5, 1, 1, 2, 5, 15];

    private static readonly string[] Phrases =
        ["a", "0", "-1", "99999999999", "3,5", "  ", "Zoë D'Angelo", "\"; DROP TABLE session; --", "<b>{0}%\\", "../x", "a@b.example"];

    /// <summary>The buttons that quit or sign out. A run that tapped them freely would be over within a hundred taps.</summary>
    private static readonly string[] Endings =
    [
        "moreQuit", "exitOffline", "closingConfirm", "exitButton", "wipeDatabaseConfirm", "wipeAllConfirm", "logoutConfirm", "companionExit",
    ];

    /// <summary>
    /// The buttons that lead into a session. A user came to exercise: until a session has begun, they take one whenever it shows, and
    /// later often.
    /// </summary>
    private static readonly string[] WaysIn =
        ["StartSession", "StartProgram", "StartPlanBtn", "StartButtonAerobicProgram", "StartButtonLogopedicProgram"];

    private const float WayInChance = 0.3f;
    private const string SessionScene = SceneCatalog.Session;

    /// <summary>How long a user waits for a lost sensor or network to come back, before quitting.</summary>
    private const double PatienceSeconds = 30;

    /// <summary>After a sign-out, a few taps on the sign-in's screens; then the user signs in again, to go on deeper.</summary>
    private const int SignInTaps = 8;

    private readonly List<string> steps = [];
    private readonly Dictionary<string, int> taps = [];
    private readonly SortedSet<string> scenes = [];
    private int tapsAtSignIn;

    public IEnumerable<Command> All =>
        [new("monkey N", "tap N times at random while sensor and network come and go; fails on an exception or a dead end", Run)];

    private static List<SceneObject> Choices() => [.. new Sight().Tappable.Where(node => node.Root.Name != Simulation.OverlayName)];

    private IEnumerable<string> Run(Arguments arguments)
    {
        var count = arguments.TakeNumber();
        var random = Rng.Fork();
        steps.Clear();
        taps.Clear();
        scenes.Clear();
        for (var i = 0; i < count && !Runtime.HasQuit; i++)
        {
            scenes.Add(Stage.SceneName);
            ChangeCircumstances(random);
            if (!SignInAgain())
                TapSomething(random);
            app.Wait(random.Pick(PauseSeconds));
            if (app.Journal.Uncaught.FirstOrDefault() is { } exception)
                throw Failure(exception);
        }

        Recover();
        return
        [
            $"{taps.Values.Sum()} taps on {taps.Count} controls in {string.Join(", ", scenes)},"
                + $" ending {(Runtime.HasQuit ? $"with a quit after {string.Join("; ", steps.TakeLast(4))}" : $"in {Stage.SceneName}")}",
        ];
    }

    /// <returns>Whether it signed in, in place of a tap.</returns>
    private bool SignInAgain()
    {
        tapsAtSignIn = Stage.SceneName == SceneCatalog.Login ? tapsAtSignIn + 1 : 0;
        if (tapsAtSignIn <= SignInTaps || app.SignedInAs is not { } account || Stage.Find("toOldLogin") is null)
            return false;

        Recover();
        Note($"signin {account.Role}");
        try
        {
            new SignInCommands(app).SignIn(account);
        }
        catch (CommandException failure)
        {
            Note($"the sign-in failed: {failure.Message}");
        }

        tapsAtSignIn = 0;
        return true;
    }

    private void ChangeCircumstances(Rng random)
    {
        // Asked about a lost sensor, a user switches it on again; else the panel soon leaves only a way to quit.
        if (random.Value() < RecoveryChance || Stage.Find(SensorProblemPanel) is { IsActive: true })
            Recover();
        if (random.Value() < MishapChance)
        {
            Note("net off");
            Network.IsReachable = false;
        }

        if (random.Value() < MishapChance)
            TellSensor(random.Pick(["lose", "freeze"]));
    }

    private void Recover()
    {
        if (!Network.IsReachable)
            Note("net on");
        Network.IsReachable = true;
        if (app.Simulation.Sensor is { IsLost: true } or { IsFrozen: true })
            TellSensor("restore");
    }

    private void TellSensor(string word)
    {
        Note($"sensor {word}");
        SensorCommands.Run(app.Simulation, [word]);
    }

    private void TapSomething(Rng random)
    {
        var choices = Choices();
        if (choices.Count == 0)
        {
            Recover();
            if (!app.RunUntil(() => Runtime.HasQuit || (choices = Choices()).Count > 0, DeadEndSeconds))
                throw Failure($"a dead end in {Stage.SceneName}: nothing could be tapped for {DeadEndSeconds} s");
            if (Runtime.HasQuit)
                return;
        }

        // A lost sensor or network may leave only a way to quit: a user would first put it right and wait a little.
        if (!choices.Exists(IsNoEnding))
        {
            Recover();
            app.RunUntil(() => (choices = Choices()).Exists(IsNoEnding), PatienceSeconds);
        }

        if (choices.Exists(IsNoEnding))
            choices.RemoveAll(node => !IsNoEnding(node));

        // Of two, the one tapped less: that leads deeper than pure chance.
        var wayIn = choices.Where(node => WaysIn.Contains(node.Name)).ToList();
        var chosen = wayIn.Count > 0 && (!scenes.Contains(SessionScene) || random.Value() < WayInChance)
            ? random.Pick(wayIn)
            : new[] { random.Pick(choices), random.Pick(choices) }.MinBy(node => taps.GetValueOrDefault(node.Path))!;
        taps[chosen.Path] = taps.GetValueOrDefault(chosen.Path) + 1;
        Note($"tap {chosen.Path}");
        app.Tap(chosen.VisibleRect.Center);

        // Having asked for a session, the user waits a little for the next step of the way in before doing anything else.
        if (WaysIn.Contains(chosen.Name) && !scenes.Contains(SessionScene))
            app.RunUntil(() => Stage.SceneName == SessionScene || Choices().Exists(node => WaysIn.Contains(node.Name)), PatienceSeconds);
        if (Input.WantsText)
        {
            var phrase = random.Pick(Phrases);
            Note($"type {Json.Quote(phrase)}");
            app.Type(phrase);
        }
    }

    private static bool IsNoEnding(SceneObject node) => !Endings.Contains(node.Name);

    private void Note(string step) => steps.Add($"{Clock.Now:HH:mm:ss.f} {step}");

    private CommandException Failure(string why) => new(string.Join('\n', [why, "The last steps:", .. steps.TakeLast(ReportedSteps)]));
}
