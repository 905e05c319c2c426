namespace Aldimor.Accounts;

/// <summary>Opens the console on the table of saved plans when the clinician has backed out of one.</summary>
public sealed class EvalBackDashboard : Behaviour
{
    /// <summary>The table's entry of the side menu.</summary>
    public required SceneObject exersBtn;

    public static bool IsBackFromPlan => User.from == "PreSession (back).Plans";

    /// <summary>The clinician has backed out of a session started from a patient's profile.</summary>
    public static bool IsBackFromPatient => User.from == "PreSession (back)";

    protected override void OnStart()
    {
        if (!IsBackFromPlan)
            return;

        PlansClick.updated = false;
        exersBtn.Require<Button>().Clicked?.Invoke();
    }
}
