namespace Aldimor.Accounts;

/// <summary>Opens the console on the table of saved plans when the clinician has backed out of one.</summary>
public sealed class EvalBackDashboard : Behaviour
{
    /// <summary>The table's entry of the side menu.</summary>
    public required SceneObject exersBtn;

    public static bool IsBackFromPlan => User.from == "PreSession (back).Plans";

    protected override void OnStart()
    {
        if (!IsBackFromPlan)
            return;

        PlansClick.updated = false;
        exersBtn.Require<Button>().Clicked?.Invoke();
    }
}
