namespace Aldimor.Patient;

/// <summary>Pieces for the pages of a session that say how long it is and how far it has come.</summary>
internal static class TimelineScreen
{
    private const float CircleSide = 44, CircleEdge = 4;

    /// <summary>The minutes of the whole session, on one line.</summary>
    public static SceneObject Duration() =>
        Kit.Stat("SessionLength", Icons.ClockOutline, "MINUTES").Set<Text>(figure => figure.Object.Add<PlanExercisesDuration>());

    /// <summary>A column as wide as its parent.</summary>
    public static SceneObject Progress()
    {
        var progress = new PlanExercisesTimelineProgress { ExercisesCirclePrefab = new Template("ExerciseCircle", Circle) };
        return Kit.Column(
                Kit.Row().Named("ExerciseCircles").Spaced(Sizes.TinyGap).Centered().Height(CircleSide).Ref(out progress.ExercisesCirclesRoot),
                Kit.Bar("SessionProgress").Ref(out progress.progressBar),
                Kit.Row(
                        Kit.Stat("ExercisesLeft", Icons.Dumbbell, "TIMELINE_EXERCISES_LEFT").Ref(out progress.exercisesNum),
                        Kit.Stat("MinutesLeft", Icons.ClockOutline, "TIMELINE_MINUTES_LEFT").Ref(out progress.minutesNum))
                    .Centered())
            .Named("Timeline").Spaced(Sizes.SmallGap).With(progress);
    }

    private static SceneObject Circle() =>
        new SceneObject("ExerciseCircle",
                Kit.Icon("Done", Icons.CheckCircle, CircleSide, Colors.Accent).At(Anchor.Center),
                new SceneObject("ToDo").Background(Colors.Raised, Image.Round).Fill()
                    .Set<Image>(ring => (ring.BorderWidth, ring.BorderColor) = (CircleEdge, Colors.Outline)))
            .Size(CircleSide);
}
