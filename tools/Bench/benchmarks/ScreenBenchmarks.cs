namespace Tarvo.Bench;

/// <summary>What it costs to update and draw a screen, in every frame and whether or not it has changed.</summary>
internal static class ScreenBenchmarks
{
    private const string Prefix = "frame, 95th percentile: ";
    private const double FrameGoalMilliseconds = 16.7;
    private const double MedianScreenGoalMilliseconds = 8;
    private const double WarmUpSeconds = 2;
    private const int MeasuredSeconds = 12;
    private const int ReferenceFramesPerSecond = 5;

    public static IEnumerable<Benchmark> All =>
    [
        Screen("home", subject => subject.ArriveHome("patient")),
        Screen("console", OpenPatientInConsole),
        Screen("repetition", subject => subject.BeginExercise("KNEE_LIFT:1:left")),
        Screen("balance", subject => subject.BeginExercise("STAND_BALANCE")),
        Screen("aerobic", BeginAerobic, partner: true),
        .. GameDefinition.All.Select(game => Screen(game.Name, subject => BeginGame(subject, game.Name))),
    ];

    public static IEnumerable<Figure> MedianScreen(IEnumerable<Figure> figures)
    {
        var screens = figures.Where(figure => figure.What.StartsWith(Prefix, StringComparison.Ordinal)).ToList();
        if (screens.Count > 1)
        {
            var median = screens.Select(screen => screen.Value!.Value).Median();
            yield return new("the median screen", median, MedianScreenGoalMilliseconds, "ms", $"of {screens.Count}");
        }
    }

    private static Benchmark Screen(string name, Action<Subject> arrive, bool partner = false) =>
        new(name, () => [Measure(name, arrive, partner)]);

    private static Figure Measure(string name, Action<Subject> arrive, bool partner)
    {
        using var subject = Subject.Headless(partner);
        arrive(subject);
        using var reference = new ReferenceFrame();
        using var meter = new FrameMeter(subject, () => true);
        subject.App.Wait(WarmUpSeconds);
        meter.Frames.Clear();

        List<double> references = [];
        for (var second = 0; second < MeasuredSeconds && !IsGameOver(); second++)
        {
            subject.App.Wait(1);
            references.AddRange(Enumerable.Range(0, ReferenceFramesPerSecond).Select(_ => reference.Time()));
        }

        var cost = meter.Frames.Select(frame => frame.Total).Percentile(95);
        var update = meter.Frames.Select(frame => frame.Update).Median();
        var draw = meter.Frames.Select(frame => frame.Draw).Median();
        var yardstick = references.Median();
        return new(Prefix + name, cost, FrameGoalMilliseconds, "ms",
            $"{cost / yardstick:0.0} x the reference of {yardstick:0.0}; median update {update:0.0}, draw {draw:0.0}");
    }

    private static bool IsGameOver() => Stage.Find<MiniGame>() is { GameLogic.exitingGame: true };

    private static void OpenPatientInConsole(Subject subject) => subject
        .Do("signin clinician", "until PatientList", "wait 1", "gone PatientsLoading").Tap("UserBtn/Name").Do("until PatientName");

    private static void BeginAerobic(Subject subject) => subject.ArriveHome("partner").Do("ready SeeProgram 60")
        .Tap("StartAerobic", "AerobicProgram/PULMORA_BIKE/Card", "StartButtonAerobicProgram", "RingContinue", "Effort1")
        .Tap("FatigueContinue", "NoSyptomsButton", "SkipButton");

    private static void BeginGame(Subject subject, string name)
    {
        subject.ArriveHome("quick").Do($"game {name}").Tap("startCalibration", "level2", "startLevel");
        var skip = new Target("skipTutorial");
        subject.App.RunUntil(() => IsPlaying() || skip.TapPoint() is not null);
        if (!IsPlaying())
            subject.Tap("skipTutorial");
        if (!subject.App.RunUntil(IsPlaying))
            throw new CommandException("the game did not begin");

        static bool IsPlaying() => Stage.Find<MiniGame>() is { initialized: true };
    }
}
