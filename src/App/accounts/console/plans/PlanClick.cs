namespace Aldimor.Accounts;

/// <summary>A row of the table of saved plans.</summary>
public sealed class PlanClick : Behaviour
{
    public required string PlanId;

    public void OnClick()
    {
        DashboardScreen.MainPanelOf(Object).Broadcast(nameof(ClickedPlanBtn), PlanId);
        SetProps(selected: true);
    }

    /// <summary>A plan was picked.</summary>
    public void ClickedPlanBtn() => SetProps(selected: false);

    public void SetProps(bool selected) => Object.Require<Highlight>().IsOn = selected;
}
