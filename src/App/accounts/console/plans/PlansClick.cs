namespace Aldimor.Accounts;

/// <summary>The table of saved plans, on its entry of the side menu.</summary>
public sealed class PlansClick : Behaviour
{
    /// <summary>The saved plans were downloaded in this run, here or with the patient list.</summary>
    public static bool updated;

    private static readonly ProcessState Statics = new(() => updated = false);

    public required PlanProfile panel;
    public SceneObject BGTablePlans = null!;

    /// <summary>The object that holds the rows.</summary>
    public SceneObject rows = null!;

    /// <summary>Covers the table during a download.</summary>
    public SceneObject chineseFrame = null!;

    public SceneObject noPlansImage = null!;

    /// <summary>Says that a download has failed.</summary>
    public SceneObject failureText = null!;

    /// <summary>
    /// A plan's minutes of exercise: the figure of the tools page of its session, in its words, so that the two agree at a glance. The programme's estimate of a session adds the time to set up and to rest, and so is longer.
    /// </summary>
    public static string ExerciseMinutes(string planId)
    {
        var minutes = Timeline.SavedPlanMinutes(planId);
        return $"{DbText.Of(minutes)} {Page._(minutes == 1 ? "EXERCISE_MINUTE" : "EXERCISE_MINUTES")}";
    }

    /// <summary>
    /// A plan's length as the clinic saved it (<c>duration</c>, in seconds), to the nearest minute as the minutes of exercise are
    /// rounded: counting the running minute made a plan of 1800 s one of 31 minutes. The clinic reckons the whole session by a rule of
    /// its own, so the figure is neither the minutes of exercise nor the tablet's estimate: its words say that it is the clinic's.
    /// </summary>
    public static string Planned(DbRow plan)
    {
        var minutes = Timeline.WholeMinutes(plan.Int("duration"));
        return $"{DbText.Of(minutes)} {Page._("PROGRAM_MINUTES_SHORT")} {Page._(minutes == 1 ? "PLAN_MINUTE_PLANNED" : "PLAN_MINUTES_PLANNED")}";
    }

    /// <summary>
    /// The tablet's estimate of a session of the whole plan, with the set-up and the rests: what the patient's programme of it shows,
    /// in its words.
    /// </summary>
    /// <param name="plan">The plan's row, with its warm-up's and cool-down's codes and times.</param>
    public static string Estimate(string planId, DbRow plan)
    {
        var sets = DB.Current.Get("plans_seq", ["code", "difficulty", "sorting", "side", "division", "sets", "show_side"],
            new() { ["plan_id"] = planId }, "sorting", ascending: true);
        var preview = new SessionPreview(sets.Select(ExData.From),
            Bookend.Of(plan["warm_up_code"], plan.Float("warm_up_time")), Bookend.Of(plan["cool_down_code"], plan.Float("cool_down_time")));
        return $"{ProgramList.Estimate(preview.Minutes)} {Page._("PROGRAM_ESTIMATE")}";
    }

    /// <summary>Opens the table.</summary>
    public void OnClick()
    {
        BGTablePlans.SetActive(true);
        panel.Object.SetActive(true);
        if (updated || !Helper.IsOnline())
        {
            FillGUI();
            return;
        }

        updated = true;
        chineseFrame.SetActive(true);
        StartRoutine(ConsoleStore.Fetch<PlanData>(Api.SavedPlans, OnResponse, this));
    }

    /// <summary>Downloads the plans again.</summary>
    public void Refresh()
    {
        updated = false;
        DisableInSeconds.Show(failureText, !Helper.IsOnline());
        panel.ClickedBtn();
        OnClick();
    }

    public void FillGUI()
    {
        rows.DestroyChildren();
        var plans = DB.Current.Get("plans", ["id", "name", "duration", "side", "trunk_only"]);
        noPlansImage.SetActive(plans.Count == 0);

        // A plan of trunk exercises works no side, whatever side the server gives it: its exercises show none either.
        foreach (var plan in plans)
            SetPlan(plan["id"], plan["name"], plan.Int("duration"), plan.Flag("trunk_only") ? null : plan["side"]);
    }

    /// <summary>An entry of the side menu was chosen.</summary>
    public void ClickedBtn()
    {
        rows.DestroyChildren();
        BGTablePlans.SetActive(false);
    }

    private void OnResponse(PlanData[]? plans)
    {
        if (plans != null)
            ConsoleStore.ReplacePlans(plans);
        DisableInSeconds.Show(failureText, plans == null);
        chineseFrame.SetActive(false);
        FillGUI();
    }

    private void SetPlan(string id, string name, int seconds, string? side)
    {
        rows.AddChild(PlansScreen.Row(new PlanClick { PlanId = id }, name, ExerciseMinutes(id), side));
        Helper.LogV($"added plan {id} {name} {seconds}");
    }
}
