namespace Aldimor.Partner;

/// <summary>
/// Today's respiratory exercises, each with its start button and marked if it was done today. The list is in the session's scene.
/// </summary>
public sealed class FillPatientRespiratoryEs : Behaviour
{
    public required Template item;

    /// <summary>Names the exercises that the tablet's catalogue lacks, which the list leaves out.</summary>
    public Text? unloaded;

    protected override void OnStart()
    {
        var today = PartnerPlan.Exercises(User.currPlan, ConnectSensor.sessionOftype).DistinctBy(exercise => exercise["code"]).ToList();
        var loaded = ExerciseCardList.Loaded(today.Select(exercise => exercise["code"]), unloaded);
        foreach (var exercise in today.Where(exercise => loaded.Contains(exercise["code"])))
        {
            var panel = item.Instantiate(Object).Named(exercise["code"]).Child("Panel");
            panel.Child("Picture/PictureFigure").Require<SpriteImage>().Sprite = Sprites.Of(RespiratoryPicture.Of(exercise["code"]));
            panel.Child("Words/NameOfExercise").Require<Text>().Value = PartnerPlan.TitleOf(exercise);
            panel.Child("Words/ExerciseLength").Require<Text>().Value = Length(exercise["code"]);
            panel.Child("StartButton").Require<StartRespiratoryExercise>().theExerciseCode = exercise["code"];
            panel.Child("Picture/Done").SetActive(PartnerPlan.IsDone(User.currPlan, exercise["code"]));
        }
    }

    /// <summary>The sets, and the time that the exercise's page will count: for each set, or for all of them at most.</summary>
    private static string Length(string code)
    {
        var phases = PartnerPlan.Phases(User.currPlan, code).Select(RingPhase.Of).ToList();
        var seconds = O2RingPageNewExer.PlannedSeconds(code, phases);
        if (Workout.Read(code) is not { } workout || seconds == 0)
            return "";

        var length = PartnerTexts.Length(seconds, (int)Math.Round(seconds / 60.0));
        var (sets, repetitions) = (workout.Sets, PartnerTexts.Repetitions(workout.Repetitions));
        return (workout.Repetitions >= 1, sets > 1) switch
        {
            (true, true) => PartnerTexts.Of("RESPIRATORY_ITEM_REPETITIONS", sets, repetitions, length),
            (true, false) => PartnerTexts.Of("RESPIRATORY_ITEM_REPETITIONS_ONCE", repetitions, length),
            (false, true) => PartnerTexts.Of("RESPIRATORY_ITEM_TIMED", sets, length),
            (false, false) => length,
        };
    }
}
