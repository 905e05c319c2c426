namespace Aldimor.Patient;

/// <summary>Shows the current activity's name in its object's text, when the configuration asks for it.</summary>
public sealed class ExerciseCode : Behaviour
{
    /// <summary>The label's background, which is hidden otherwise.</summary>
    public SceneObject codeImage = null!;

    protected override void OnEnable()
    {
        if (Helper.ConfigData().show_exercise_code)
            Object.Require<Text>().Value = Base.instance.activityMgr.currActivity?.name;
        else
            codeImage.SetActive(false);
    }
}
