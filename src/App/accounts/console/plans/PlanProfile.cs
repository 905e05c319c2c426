namespace Aldimor.Accounts;

/// <summary>The panel beside the table of saved plans: the picked plan's name, length and exercises.</summary>
public sealed class PlanProfile : Behaviour
{
    public SceneObject widgets = null!;

    /// <summary>Stands in for the widgets while no plan is picked.</summary>
    public SceneObject placeholder = null!;

    public Text nameText = null!;

    /// <summary>The plan's length as the clinic saved it.</summary>
    public Text durationText = null!;

    /// <summary>The tablet's estimate of a session of the plan, as the patient's programme shows it.</summary>
    public Text estimateText = null!;

    /// <summary>The plan's minutes of exercise, as the tools page of its session shows them.</summary>
    public Text exerciseText = null!;

    /// <summary>The object that holds a line for each exercise.</summary>
    public SceneObject entries = null!;

    public void ClickedPlanBtn(string planId)
    {
        Clean();
        SetWidgets(true);
        Fill(planId);
    }

    /// <summary>An entry of the side menu was chosen.</summary>
    public void ClickedBtn()
    {
        SetWidgets(false);
        Clean();
    }

    public void SetWidgets(bool shown)
    {
        widgets.SetActive(shown);
        placeholder.SetActive(!shown);
    }

    public void Fill(string planId)
    {
        if (DB.Current.First("plans", ["name", "duration", "warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"],
                new() { ["id"] = planId }) is not { } plan)
            return;

        nameText.Value = plan["name"];
        durationText.Value = PlansClick.Planned(plan);
        estimateText.Value = PlansClick.Estimate(planId, plan);
        exerciseText.Value = PlansClick.ExerciseMinutes(planId);
        // An exercise's sets and sides are one line with its dose, as the patient's programme shows them; one that the stored
        // catalogue lacks, and so has no dose, follows them.
        var sets = DB.Current.Get("plans_seq", ["code", "difficulty", "sorting", "side", "division", "sets", "show_side"],
            new() { ["plan_id"] = planId }, "sorting", ascending: true);
        var preview = new SessionPreview(sets.Select(ExData.From), warmUp: null, coolDown: null);
        foreach (var card in preview.Cards)
            entries.AddChild(PlansScreen.Entry(card.Code, card.Side == "" ? null : card.Side, ProgramCards.Dose(card, jumpRepetitions: true)));
        foreach (var code in preview.Unloaded)
            entries.AddChild(PlansScreen.Entry(code, side: null, dose: null));
    }

    public void Clean() => entries.DestroyChildren();
}
