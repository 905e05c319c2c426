namespace Aldimor.Accounts;

/// <summary>A saved plan in the picked patient's profile. A tap shows its exercises.</summary>
public sealed class PerformPlanPatient : Behaviour
{
    public required string planId;
    public required FillPatientProgramClinic program;

    public void OnClick()
    {
        Log.Info("Selected plan " + planId);
        User.currPlan = program.planId = planId;
        Helper.Require("Program").SetActive(true);
    }

    protected override void OnCreate() => User.currPlan = null;
}
