namespace Aldimor.Session;

/// <summary>
/// Decides which badges a session earns, from the session itself and from the patient's history. None is earned twice. The days are
/// counted back from the day on which the session began, the day that its statistics are stored under.
/// </summary>
/// <param name="held">The codes that the patient holds. Each award is added to it.</param>
/// <param name="award">Called for each new badge, in order.</param>
public sealed class BadgeRules(ICollection<string> held, Action<string> award)
{
    private const int MinutesPerTimeBadge = 60, TimeBadges = 10;
    private const int ShortStreakDays = 3, LongStreakDays = 6;
    private const int EarlierDaysInWeek = 2, RecordDays = 5;
    private const int RisesInARow = 2, StrongDaysInARow = 3;
    private const float StrongDayXp = 80;

    /// <summary>The badges that need the history. Once all are held it is no longer read.</summary>
    private static readonly string[] FromHistory =
        ["TIME_10", "CONSECUTIVE_2", "REPETITION_WEEK_1", "REPETITION_DAY_1", "RECORD_1", "POINTS_3"];

    private static readonly (Activity.Tools.Type Tool, string Code)[] FirstTools =
    [
        (Activity.Tools.Type.ELASTIC_BAND, "FIRST_2"), (Activity.Tools.Type.FIT_BALL, "FIRST_3"),
        (Activity.Tools.Type.STEP, "FIRST_4"), (Activity.Tools.Type.UNSTABLE_PILLOW, "FIRST_5"),
    ];

    /// <summary>
    /// The patient's stored sessions, newest first, and those that a full disk keeps waiting. The running one is among them, from
    /// <paramref name="running"/> when a full disk has kept its row out of the table.
    /// </summary>
    public static List<PastSession> ReadHistory(DbValues? running = null)
    {
        var rows = History.StatisticsRows(User.id, ["duration", "date", "score", "xp", "sequence_id", "sequence_completed"]);
        if (running?.AsRow() is { } own && !rows.Exists(stored => stored["sequence_id"] == own["sequence_id"]))
            rows.Add(own);
        // A run with the ring or a speech exercise stores the share of its plan done, and counts toward a day's sum with its fixed points.
        return rows.OrderByDescending(row => row["date"], StringComparer.Ordinal).Select(row => new PastSession(
            row.Date("date") ?? default, row.Float("duration"),
            History.IsUnscoredRun(row["sequence_completed"]) ? History.RunPoints : row.Float("score"), row.Float("xp"), row["sequence_id"],
                row["sequence_completed"] == "1")).ToList();
    }

    public void Check(SessionOutcome session, IEnumerable<Activity> activities, IReadOnlyList<PastSession> history)
    {
        AwardIf(session.Complete, "FIRST_1");
        // The badges of a session's score praise the session, not the exercises done before it was left.
        var scored = !session.LeftSomeUnstarted;
        AwardIf(scored && session.Score is >= 70 and < 80, "POINTS_1");
        AwardIf(scored && session.Score is >= 80 and < 90, "POINTS_5");
        AwardIf(scored && session.Score >= 90, "POINTS_4");

        foreach (var activity in activities)
        {
            if (activity is { skipped: false, rtLogic.doneAcquiring: true })
                CheckFirstTimes(activity);
            if (!FromHistory.All(held.Contains))
                CheckHistory(session, history, activity.duration);
        }
    }

    private void CheckFirstTimes(Activity activity)
    {
        foreach (var (tool, code) in FirstTools)
            AwardIf(activity.tools.Contains(new Activity.Tools(tool)), code);
        AwardIf(activity.difficulty == "medium", "FIRST_6");
        AwardIf(activity.difficulty == "hard", "FIRST_7");
    }

    private void CheckHistory(SessionOutcome session, IReadOnlyList<PastSession> history, float activitySeconds)
    {
        var today = session.Day;
        var completed = session.Complete ? history.Where(past => past.Completed).ToList() : [];
        var days = completed.Select(past => past.Day).ToHashSet();
        AwardIf(completed.Any(past => past.Day == today && past.Key == session.Key), "REPETITION_DAY_1");

        var streak = 1;
        while (days.Contains(today.AddDays(-streak)))
            streak++;
        AwardIf(streak >= ShortStreakDays, "CONSECUTIVE_1");
        CheckImprovement(session, history);
        AwardIf(streak >= LongStreakDays, "CONSECUTIVE_2");

        AwardIf(days.Count(day => day >= today.AddDays(-7) && day < today) >= EarlierDaysInWeek, "REPETITION_WEEK_1");
        AwardIf(session.Complete && 1 + days.Count >= RecordDays, "RECORD_1");

        var minutes = Maths.RoundToInt((activitySeconds + history.Sum(past => past.Seconds)) / 60);
        for (var n = 1; n <= TimeBadges; n++)
            AwardIf(minutes >= MinutesPerTimeBadge * n, $"TIME_{n}");
    }

    /// <summary>
    /// Walks back from the session's day for as long as the run holds: first of rising scores, and once that badge is held, of strong days.
    /// </summary>
    private void CheckImprovement(SessionOutcome session, IReadOnlyList<PastSession> history)
    {
        var streak = 0;
        var newerSum = 0f;
        foreach (var (sum, xp) in ByDay(session, history))
        {
            if (streak < 0 || held.Contains("POINTS_3"))
                return;

            if (newerSum > 0 && !held.Contains("POINTS_2"))
            {
                streak = sum < newerSum ? streak + 1 : -1;
                if (AwardIf(streak >= RisesInARow, "POINTS_2"))
                    streak = -1;
            }

            if (held.Contains("POINTS_2"))
            {
                streak = xp >= StrongDayXp ? streak + 1 : -1;
                AwardIf(streak >= StrongDaysInARow, "POINTS_3");
            }

            newerSum = sum;
        }
    }

    /// <summary>Each day's summed score and averaged experience, newest first. The running session's day begins with it.</summary>
    private static IEnumerable<(float Sum, float Xp)> ByDay(SessionOutcome session, IReadOnlyList<PastSession> history)
    {
        var (day, sum, xp) = (session.Day, session.Sum, (float)session.Score);
        foreach (var past in history)
        {
            if (past.Day == day)
            {
                (sum, xp) = (sum + past.Score, (xp + past.Xp) / 2);
                continue;
            }

            yield return (sum, xp);
            (day, sum, xp) = (past.Day, past.Score, past.Xp);
        }

        yield return (sum, xp);
    }

    private bool AwardIf(bool earned, string code)
    {
        if (!earned || held.Contains(code))
            return false;

        held.Add(code);
        award(code);
        return true;
    }
}

/// <param name="Key">The dates of its last exercise.</param>
public sealed record PastSession(DateTime Day, float Seconds, float Score, float Xp, string Key, bool Completed);
