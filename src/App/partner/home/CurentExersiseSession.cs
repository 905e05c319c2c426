namespace Aldimor.Partner;

/// <summary>Says on the partner edition's home what kind of session today's is, by its first exercise.</summary>
public sealed class CurentExersiseSession : Behaviour
{
    private const float RetrySeconds = 1;

    public Text TodaySessionType = null!;

    private string typology = "";

    protected override void OnEnable()
    {
        if (Edition.IsPartner)
            StartRoutine(getTheCurrentSession());
        else
            Object.SetActive(false);
    }

    private static string? FirstCode(string? sessionKey) =>
        DB.Current.First("exercises", ["code"], new() { ["session_id"] = sessionKey ?? "" }, "sorting")?["code"];

    private static string? ToolOf(string code)
    {
        var descriptions = DB.Current.Get("used_exercises", ["id"], new() { ["code"] = code });
        if (descriptions.Count > 1)
            Log.Error("More than one result for one code exercise!");
        return descriptions is [var only] ? PartnerPlan.ToolOf(only["id"]) : null;
    }

    private static string Training(string code) => ToolOf(code) switch
    {
        "TREADMILL" => "Seduta: allenamento con tapis roulant",
        "CYCLE_ERGOMETER" => "Seduta: allenamento con cicloergometro",
        "EXERCISE_BIKE" => "Seduta: allenamento con cyclette",
        "HAND_PEDAL" => "Seduta: allenamento con manovella",
        "FOOT_PEDAL" => "Seduta: allenamento con pedivella",
        _ when PartnerPlan.IsOutdoor(code) => "Seduta: allenamento outdoor",
        _ when PartnerPlan.IsMonitored(code) => "Seduta: allenamento monitorato",
        _ => " ",
    };

    private IEnumerator getTheCurrentSession()
    {
        if (Stage.SceneName == "Dashboard")
            yield break;

        yield return GetSessionType();
        TodaySessionType.Object.SetActive(User.id != "" && typology is "TYPE_PULMORA" or "TYPE_REP");
        if (typology == "TYPE_REP")
            TodaySessionType.Value = "Seduta: esercizi con il sensore inerziale e fasce elastiche";
        else if (typology == "TYPE_PULMORA" && FirstCode(PartnerPlan.LatestSessionKey()) is { } code)
            TodaySessionType.Value = Training(code);
    }

    /// <summary>Finds <see cref="typology"/>, waiting for as long as the first downloads are still filling the tables.</summary>
    private IEnumerator GetSessionType()
    {
        while (Programme.Periods().Count == 0)
            yield return Wait.Seconds(RetrySeconds);

        PatientSession.Reset();
        typology = "TYPE_UNKNOWN";
        var period = Programme.Periods()[0];
        if (FirstCode(Programme.SessionKey(period, SessionNumberText.TodaysIndex(period))) is not { } code)
            yield break;

        DbRow? description;
        while ((description = PartnerPlan.Description(code)) == null)
            yield return Wait.Seconds(RetrySeconds);
        typology = description["exercise_typology"];
    }
}
