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

    private DbRow? plan;

    /// <summary>
    /// The clinician reads the plan's length as the plan table gives it, the time that the clinic planned, rather than the patient's
    /// estimate with the setting up: one plan has one length on the clinician's screens.
    /// </summary>
    protected override (string Figure, string? Words) Length(SessionPreview preview)
    {
        if (plan == null)
            return base.Length(preview);
        var (minutes, words) = PlansClick.LengthParts(plan);
        return (DbText.Of(minutes), words);
    }

    protected override SessionPreview? Read()
    {
        plan = DB.Current.First("plans", ["name", "duration", "warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"],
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
