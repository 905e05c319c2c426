namespace Aldimor.Session;

/// <summary>What the stored plan says around the running session's exercises, and the way back to where the session was started.</summary>
public static class SessionPlan
{
    /// <summary>The code of the general video that opens the session; null when there is none.</summary>
    public static string? WarmUpCode => Code("warm_up_code");

    /// <summary>The code of the general video that closes the session; null when there is none.</summary>
    public static string? CoolDownCode => Code("cool_down_code");

    /// <summary>The seconds that the plan gives the warm-up; 0 when it gives none.</summary>
    public static float WarmUpSeconds => Seconds("warm_up_time");

    /// <summary>The seconds that the plan gives the cool-down; 0 when it gives none.</summary>
    public static float CoolDownSeconds => Seconds("cool_down_time");

    /// <summary>The seconds of the warm-up that the session plays before its first activity; 0 when it has none.</summary>
    public static float PlayedWarmUpSeconds => WarmUpCode == null ? 0 : WarmUpSeconds;

    /// <summary>The seconds of the cool-down that the session plays after its last exercise; 0 when it has none.</summary>
    public static float PlayedCoolDownSeconds => CoolDownCode == null ? 0 : CoolDownSeconds;

    /// <summary>Loads the patient's home or the clinician's console, and tells it that the user comes back from a session.</summary>
    public static void GoHome()
    {
        var home = User.HomeScene;
        User.from = "PreSession (back)" + (User.from == "Dashboard.Plans" ? ".Plans" : "");
        Stage.Load(home);
    }

    private static string? Code(string column) => Rows(column).Select(row => row[column]).FirstOrDefault(code => code != "");

    private static float Seconds(string column) => Rows(column).Select(row => row.Float(column)).FirstOrDefault(seconds => seconds > 0);

    private static List<DbRow> Rows(string column)
    {
        var id = Base.instance.activityMgr.currSessionId;

        // The typed lists of a programme number their sessions alike, so the running session's type tells its row apart.
        var (table, ofSession) = User.HomeScene == SceneCatalog.Dashboard
            ? ("plans", new DbValues { ["id"] = id })
            : ("seq_sessions", new DbValues { ["session_id"] = id, ["sequenceOfType"] = ConnectSensor.sessionOftype });
        return DB.Current.Get(table, [column], ofSession);
    }
}
