namespace Aldimor.Patient;

/// <summary>Sums over a run of activities.</summary>
internal static class Timeline
{
    /// <summary>The sets and sides of one exercise follow each other, and count once.</summary>
    public static int Exercises(IReadOnlyList<Activity> activities) =>
        activities.Where((activity, index) => index == 0 || activity.group != activities[index - 1].group).Count();

    /// <summary>Halves go to the even minute.</summary>
    /// <param name="logSeparator">What stands between the words and the figures in the log.</param>
    public static int Minutes(IReadOnlyList<Activity> activities, string logSeparator)
    {
        foreach (var activity in activities)
            Log.Info($"timeline{logSeparator}{DbText.Of(activity.time)}");

        var minutes = (int)MathF.Round(activities.Sum(activity => activity.time) / 60);
        Log.Info($"timeline total{logSeparator}{minutes}");
        return minutes;
    }
}
