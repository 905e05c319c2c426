namespace Aldimor.Patient;

/// <summary>Sums over a run of activities, or over the saved plan that they are built from.</summary>
internal static class Timeline
{
    private static readonly string[] PlanColumns = ["code", "sorting", "side", "difficulty", "division", "show_side", "sets"];

    /// <summary>The sets and sides of one exercise follow each other, and count once.</summary>
    public static int Exercises(IReadOnlyList<Activity> activities) =>
        activities.Where((activity, index) => index == 0 || activity.group != activities[index - 1].group).Count();

    /// <summary>Halves go to the even minute, but some seconds still make one: time that is left never reads as none.</summary>
    /// <param name="logSeparator">What stands between the words and the figures in the log.</param>
    public static int Minutes(IReadOnlyList<Activity> activities, string logSeparator)
    {
        foreach (var activity in activities)
            Log.Info($"timeline{logSeparator}{DbText.Of(activity.PlannedSeconds)}");

        var minutes = WholeMinutes(activities.Sum(activity => activity.PlannedSeconds));
        Log.Info($"timeline total{logSeparator}{minutes}");
        return minutes;
    }

    /// <summary>
    /// The minutes of exercise of a clinician's saved plan, as <see cref="Minutes"/> counts them on the tools page of the session that
    /// is built from it. An exercise that the stored catalogue lacks counts none, as the session leaves it out.
    /// </summary>
    public static int SavedPlanMinutes(string planId)
    {
        var rows = DB.Current.Get("plans_seq", PlanColumns, new() { ["plan_id"] = planId }, "sorting");
        return WholeMinutes(rows.Sum(PlannedSeconds));
    }

    /// <summary>
    /// Planned seconds as the patient and the clinician read them: the nearest whole minute, and at least one for any exercise at all,
    /// on the tools page and on the console's plans alike.
    /// </summary>
    public static int WholeMinutes(float seconds) => seconds > 0 ? Math.Max(1, (int)MathF.Round(seconds / 60)) : 0;

    // A kind that this application cannot run counts none either: the session would not be built.
    private static float PlannedSeconds(DbRow row)
    {
        try
        {
            var entry = ExerciseCatalogue.Row(row["code"]);
            return ActivityKinds.Of(entry["exercise_typology"]).PlannedSeconds(ExercisePrescription.Read(row, entry));
        }
        catch (Exception exception) when (exception is KeyNotFoundException or NotSupportedException)
        {
            return 0;
        }
    }
}
