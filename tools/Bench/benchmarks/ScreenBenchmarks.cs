namespace Tarvo.Bench;

/// <summary>What it costs to update and draw a screen, in every frame and whether or not it has changed.</summary>
internal static class ScreenBenchmarks
{
    private const string Prefix = "frame, 95th percentile: ";
    private const string PresentedPrefix = "presented frame, 95th percentile: ";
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

    /// <summary>The median of the screens' headless frames, and of their presented frames.</summary>
    public static IEnumerable<Figure> MedianScreen(IEnumerable<Figure> figures) =>
        [.. Median(figures, Prefix, "the median screen"), .. Median(figures, PresentedPrefix, "the median screen, presented")];

    private static Benchmark Screen(string name, Action<Subject> arrive, bool partner = false) =>
        new(name, () => [Measure(name, arrive, partner)], RunInWindow: () => [MeasurePresented(name, arrive, partner)]);

    /// <summary>
    /// In the real window on the real clock: the main thread's whole turn of its loop for each picture that it presented (the frames
    /// that the turn ran, the drawing, the upload and the presentation), and the frames whose change the patient never saw.
    /// </summary>
    private static Figure MeasurePresented(string name, Action<Subject> arrive, bool partner)
    {
        using var subject = Subject.InWindow(partner);
        arrive(subject);
        using var reference = new ReferenceFrame();
        subject.App.Wait(WarmUpSeconds);
        subject.Turns.Clear();
        var startedAt = Clock.Elapsed;

        var yardstick = RunMeasuredSeconds(subject, reference);

        var steps = subject.Turns.Sum(turn => turn.Steps);
        var owed = Math.Max(steps, (int)Math.Round((Clock.Elapsed - startedAt).TotalSeconds * Time.FramesPerSecond));
        var presented = subject.Turns.Where(turn => turn.Presented).ToList();
        // A turn that presents shows the last of its frames; one that does not had nothing new to show. The pacer writes off the rest.
        var unseen = presented.Sum(turn => Math.Max(0, turn.Steps - 1)) + owed - steps;
        var dropped = 100.0 * unseen / Math.Max(1, owed);
        var detail = $"; {dropped:0} % of steps presented nothing";
        if (presented.Count == 0)
        {
            // A screen that stands still presents nothing; what it costs is its turns.
            (presented, detail) = (subject.Turns, "; nothing changed, so nothing was presented");
        }

        var cost = presented.Select(turn => turn.Milliseconds).Percentile(95);
        return new(PresentedPrefix + name, cost, FrameGoalMilliseconds, "ms",
            $"{cost / yardstick:0.0} x the reference of {yardstick:0.0}{detail}");
    }

    private static Figure Measure(string name, Action<Subject> arrive, bool partner)
    {
        using var subject = Subject.Headless(partner);
        arrive(subject);
        using var reference = new ReferenceFrame();
        using var meter = new FrameMeter(subject, () => true);
        subject.App.Wait(WarmUpSeconds);
        meter.Frames.Clear();

        var yardstick = RunMeasuredSeconds(subject, reference);

        var cost = meter.Frames.Select(frame => frame.Total).Percentile(95);
        var update = meter.Frames.Select(frame => frame.Update).Median();
        var draw = meter.Frames.Select(frame => frame.Draw).Median();
        return new(Prefix + name, cost, FrameGoalMilliseconds, "ms",
            $"{cost / yardstick:0.0} x the reference of {yardstick:0.0}; median update {update:0.0}, draw {draw:0.0}");
    }

    /// <summary>
    /// Lets the screen run, and returns the median of the reference frames drawn between its frames, one at a time so that on the real
    /// clock a frame is not held up by several.
    /// </summary>
    private static double RunMeasuredSeconds(Subject subject, ReferenceFrame reference)
    {
        List<double> references = [];
        for (var i = 0; i < MeasuredSeconds * ReferenceFramesPerSecond && !IsGameOver(); i++)
        {
            subject.App.Wait(1.0 / ReferenceFramesPerSecond);
            references.Add(reference.Time());
        }

        return references.Median();
    }

    private static IEnumerable<Figure> Median(IEnumerable<Figure> figures, string prefix, string what)
    {
        var screens = figures.Where(figure => figure.What.StartsWith(prefix, StringComparison.Ordinal) && figure.Value is not null)
            .Select(figure => figure.Value!.Value).ToList();
        if (screens.Count > 1)
            yield return new(what, screens.Median(), MedianScreenGoalMilliseconds, "ms", $"of {screens.Count}");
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
