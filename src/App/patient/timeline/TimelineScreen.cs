namespace Aldimor.Patient;

/// <summary>Pieces for the pages of a session that say how long it is and how far it has come.</summary>
internal static class TimelineScreen
{
    private const float CircleSide = 44, CircleEdge = 4, CardWidth = 640;

    /// <summary>The least height of the picture of what is under way, which takes what the rows leave of the card.</summary>
    private const float PictureHeight = 120;
    private const int CirclesInARow = 8;

    /// <summary>
    /// The minutes of exercise that the session plans, on one line. They leave out the guides, the recaps and the changes between
    /// exercises, which the programme list's estimate of the whole session counts.
    /// </summary>
    public static SceneObject Duration(out PlanExercisesDuration minutes)
    {
        var figure = new PlanExercisesDuration();
        minutes = figure;
        return Kit.Stat("SessionLength", Icons.ClockOutline, "EXERCISE_MINUTES").With(new Singular("EXERCISE_MINUTE"))
            .Set<Text>(text => text.Object.Add(figure));
    }

    /// <summary>
    /// A card for the left of the pause dialog, which places it and makes both as tall as the taller of the two needs. Its title stands
    /// level with the dialog's, the exercise under way fills its middle, and what is left to do stands at its foot.
    /// </summary>
    public static SceneObject Progress()
    {
        var progress = new PlanExercisesTimelineProgress { ExercisesCirclePrefab = new Template("ExerciseCircle", Circle) };
        return Kit.Card("Timeline",
                Kit.Subheading("TimelineTitle", "TIMELINE_TITLE").Lines(1).Height(Sizes.Touch),
                Kit.Grid("ExerciseCircles", CirclesInARow, CircleSide).Spaced(Sizes.SmallGap).Ref(out progress.ExercisesCirclesRoot),
                Kit.Bar("SessionProgress").Ref(out progress.progressBar),
                Kit.Picture("TimelineNowPicture").Flex().MinSize(height: PictureHeight).Ref(out progress.nowPicture),
                Kit.Label("TimelineNowName").Centered().Lines(1).Ref(out progress.nowName),
                Kit.Caption("TimelineNowSide").Tinted(Colors.Accent).Centered().Lines(1).Inactive().Ref(out progress.nowSide),
                Kit.Stat("ExercisesLeft", Icons.Dumbbell, "TIMELINE_EXERCISES_LEFT").With(new Singular("TIMELINE_EXERCISE_LEFT"))
                    .Padded(0).Ref(out progress.exercisesNum),
                Kit.Stat("MinutesLeft", Icons.ClockOutline, "TIMELINE_MINUTES_LEFT").With(new Singular("TIMELINE_MINUTE_LEFT"))
                    .Padded(0).Ref(out progress.minutesNum),
                Code())
            .Padded((Sizes.Gap, Sizes.Padding)).Spaced(Sizes.SmallGap).Justified(Align.Start).Width(CardWidth).With(progress);
    }

    private static SceneObject Code()
    {
        var code = new ExerciseCode();
        return Kit.Pill("ExerciseCode").Aligned(Align.Start).Ref(out code.codeImage).Set<Text>(label => label.Object.Add(code));
    }

    private static SceneObject Circle() =>
        new SceneObject("ExerciseCircle",
                Kit.Icon("Done", Icons.CheckCircle, CircleSide, Colors.Accent).At(Anchor.Center),
                new SceneObject("ToDo", new SceneObject("Now").Background(Colors.Accent, Image.Round).Size(CircleSide / 2).At(Anchor.Center))
                    .Background(Colors.Raised, Image.Round).Fill()
                    .Set<Image>(ring => (ring.BorderWidth, ring.BorderColor) = (CircleEdge, Colors.Outline)))
            .Size(CircleSide);
}
