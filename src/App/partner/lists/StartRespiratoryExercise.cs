namespace Aldimor.Partner;

/// <summary>The start button of one respiratory exercise.</summary>
public sealed class StartRespiratoryExercise : Behaviour
{
    public string theExerciseCode = "";

    public void EnableThePreWorkoutNewExer()
    {
        // After a restart the patient may choose another exercise, of which no set is done yet.
        if (ConnectSensor.respiratoryEsCode != theExerciseCode)
            ConnectSensor.numberOfSetsDoneForRespiratory = 0;
        ConnectSensor.respiratoryEsCode = theExerciseCode;
        Helper.Require(ExerciseListScreens.RespiratoryName).SetActive(false);
        Helper.Require("PreWorkoutPanelNewExerType").SetActive(true);
    }
}
