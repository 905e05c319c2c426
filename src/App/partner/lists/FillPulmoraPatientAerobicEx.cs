namespace Aldimor.Partner;

/// <summary>Today's aerobic exercises, of which the patient chooses one.</summary>
public sealed class FillPulmoraPatientAerobicEx : ExerciseCardList
{
    protected override void OnStart()
    {
        var codes = Loaded((ConnectSensor.exercisesFromDb ?? []).ConvertAll(exercise => exercise["code"]));
        foreach (var code in codes)
            AddCard<SingleAerobicEx>(code).aerobicExerciseDuration = MinutesOf(code);
        ShowTotals(codes);
    }
}
