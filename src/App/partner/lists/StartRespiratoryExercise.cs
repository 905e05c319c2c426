namespace Aldimor.Partner;

/// <summary>The start button of one respiratory exercise.</summary>
public sealed class StartRespiratoryExercise : Behaviour
{
    public string theExerciseCode = "";

    public void EnableThePreWorkoutNewExer()
    {
        ConnectSensor.respiratoryEsCode = theExerciseCode;
        Helper.Require(ExerciseListScreens.RespiratoryName).SetActive(false);
        Helper.Require("PreWorkoutPanelNewExerType").SetActive(true);
    }
}
