namespace Aldimor.Patient;

/// <summary>The button of a result that runs that one exercise again. It is disabled until the motion sensor is connected.</summary>
public sealed class StartResultPlan : Behaviour
{
    /// <summary>The exercise's code, a hyphen, and "LEFT", "RIGHT", "NONE" or "BOTH".</summary>
    public string code = "";

    public void OnClick()
    {
        Log.Info("Starting " + code);
        User.singlePlan = code;
        User.from = "Patient (Results)";
        if (Helper.ConfigData().speechComands)
            Helper.Find(nameof(AndroidBridge))?.Get<AndroidBridge>()?.Enable();

        Config.Current.bonusExercise = true;
        Helper.Require("LoaderImage").SetActive(true);
        Stage.Load(SceneCatalog.Session);
    }

    protected override void OnEnable() => StartRoutine(AwaitSensor());

    private IEnumerator AwaitSensor()
    {
        var button = Object.Require<Button>();
        button.Interactable = false;
        if (ConnectSensor.appDevMgr.Alive() is { isO2Ring: true })
            yield break;

        yield return Wait.Until(() => ConnectSensor.unlocked && ConnectSensor.appDevMgr.Alive() is { readyToStart: true });
        button.Interactable = true;
    }
}
