namespace Aldimor.Patient;

/// <summary>The cards of a session, with its totals at the foot.</summary>
internal static class ProgramScreen
{
    private const int Columns = 4;
    private const float CardHeight = 372, StartWidth = 460, HintWidth = 640;

    /// <summary>The panel "Program" of the patient's home, which opens once the sensor is connected and starts the session.</summary>
    public static SceneObject Today()
    {
        var start = new StartProgram();
        var (voiceControls, voiceTutorial) = VoiceScreens.For(start);
        var list = new FillPatientProgram();
        return Panel(list, PulmoraTranslation.KeyOf("PROGRAM_TITLE"),
            voiceControls,
            Kit.PrimaryButton("StartProgram", key: "START", onClick: start.OnClick, icon: Icons.Play).Width(StartWidth).With(start)
                .Ref(out list.start))
            .Containing(voiceTutorial);
    }

    /// <summary>A layer with the hidden panel "Program", which zooms open over its scene.</summary>
    /// <param name="actions">What stands at the right of the foot, the start button last.</param>
    public static SceneObject Panel(ProgramList list, string titleKey, params IEnumerable<SceneObject?> actions)
    {
        var zoom = new ZoomInOut();
        return ZoomPanel.Build("Program", zoom, Page("ProgramContent", list, titleKey, zoom.ZoomOut, actions));
    }

    /// <summary>What stands at the foot of the programme that is looked at from the home: its start, or what the start waits for.</summary>
    public static SceneObject StartHint(ProgramList list)
    {
        var hint = new ProgramStartHint { list = list };
        return Kit.Row(
                Kit.Note("ProgramStartHint").Lines(2).Flex().Ref(out hint.text),
                Kit.PrimaryButton("ProgramStart", key: "START_SESSION", onClick: ProgramStartHint.Start, icon: Icons.Play).Width(StartWidth)
                    .Inactive().Ref(out hint.start))
            .Named("ProgramStartHintArea").Justified(Align.End).Width(HintWidth).With(hint);
    }

    public static SceneObject Page(string name, ProgramList list, string titleKey, Action onBack,
        params IEnumerable<SceneObject?> actions) =>
        Kit.Page(name,
                Kit.Header(Kit.BackButton("ProgramBack", onBack), Kit.Title("ProgramTitle", titleKey), SensorChip.MotionSensor()),
                Kit.ScrollGrid("ProgramCards", Columns, CardHeight).Content(out list.cards),
                Kit.EmptyState("ProgramEmpty", Icons.CalendarCheck).Fill(Sizes.Footer).Inactive().Ref(out list.empty)
                    .Ref(out list.emptyIcon),
                Kit.Toast("ProgramUnloaded", icon: Icons.AlertCircleOutline).At(Anchor.Bottom, y: Sizes.Footer + Sizes.Gap).Inactive()
                    .Ref(out list.unloaded),
                Kit.Footer(
                [
                    // The figures, one above the other, take what the buttons leave, so that their words never wrap, and their own wrap
                    // between words.
                    Kit.Column(
                            Kit.Stat("ProgramCount", Icons.Dumbbell, key: "EXERCISES",
                                    after: Kit.Note("ProgramBookends").Inactive().Ref(out list.bookendsText))
                                .Ref(out list.exercisesText).Ref(out list.exercisesSideText),
                            Kit.Stat("ProgramLength", Icons.ClockOutline, key: "PROGRAM_ESTIMATE")
                                .Ref(out list.durationText))
                        .Named("ProgramFigures").Spaced(0).Flex(),
                    .. actions,
                ]).Ref(out list.foot))
            .With(list);
}
