namespace Aldimor.Accounts;

/// <summary>Lists what the picked patient has still to do today of a saved plan.</summary>
public sealed class FillPatientProgramClinic : ProgramList
{
    /// <summary>Set it before the list is shown.</summary>
    public string planId = "";

    public Text planName = null!;
    public Text patientName = null!;

    /// <summary>The clinician sees how many jumps a set asks for.</summary>
    protected override bool JumpRepetitions => true;

    protected override SessionPreview? Read()
    {
        var plan = DB.Current.First("plans", ["name", "duration", "warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"],
            new() { ["id"] = planId });
        planName.Value = plan?["name"] ?? "";
        patientName.Value = User.name;
        if (plan == null)
            return null;

        var rows = DB.Current.Get("plans_seq", ["code", "difficulty", "sorting", "side", "division", "sets", "show_side"],
            new() { ["plan_id"] = planId });
        return new SessionPreview(
            rows.Skip(SessionPreview.DoneToday(planId)).Select(ExData.From),
            Bookend.Of(plan["warm_up_code"], plan.Float("warm_up_time")),
            Bookend.Of(plan["cool_down_code"], plan.Float("cool_down_time")));
    }
}
