namespace Aldimor.Accounts;

/// <summary>Starts the plan that is picked in the table, without a patient.</summary>
public sealed class PerformPlan : Behaviour
{
    /// <summary>What <see cref="User.from"/> holds during such a session.</summary>
    public const string Origin = "Dashboard.Plans";

    private string planId = "";

    public void ClickedPlanBtn(string id) => planId = id;

    public void OnClick()
    {
        User.from = Origin;
        User.currPlan = planId;
        Stage.Load(SceneCatalog.Session);
    }

    protected override void OnCreate() => User.currPlan = null;
}
