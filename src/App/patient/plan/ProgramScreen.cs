namespace Aldimor.Patient;

/// <summary>The cards of a session, with its totals at the foot.</summary>
internal static class ProgramScreen
{
    private const int Columns = 4;
    private const float CardHeight = 372, StartWidth = 460;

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
                    Kit.Stat("ProgramCount", Icons.Dumbbell, key: "EXERCISES").Ref(out list.exercisesText).Ref(out list.exercisesSideText),
                    // The length takes what the buttons leave, so that their words never wrap, and its own wrap between words.
                    Kit.Stat("ProgramLength", Icons.ClockOutline, key: "PROGRAM_MINUTES").With(new Singular("PROGRAM_MINUTE"))
                        .Ref(out list.durationText).Flex(),
                    .. actions,
                ]))
            .With(list);
}
