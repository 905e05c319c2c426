namespace Aldimor.Partner;

/// <summary>Says on the partner edition's home what kind of session today's is, by its first exercise.</summary>
public sealed class CurentExersiseSession : Behaviour
{
    private const float RetrySeconds = 1;

    public Text TodaySessionType = null!;

    private string typology = "";

    /// <summary>How many kinds of exercise today's session holds besides the first exercise's, which the label names.</summary>
    private int otherKinds;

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

    /// <returns>The key of the label; null for a session that it does not name.</returns>
    private static string? Training(string code) => ToolOf(code) switch
    {
        "TREADMILL" => "PARTNER_SESSION_TREADMILL",
        "CYCLE_ERGOMETER" => "PARTNER_SESSION_CYCLE_ERGOMETER",
        "EXERCISE_BIKE" => "PARTNER_SESSION_EXERCISE_BIKE",
        "HAND_PEDAL" => "PARTNER_SESSION_HAND_PEDAL",
        "FOOT_PEDAL" => "PARTNER_SESSION_FOOT_PEDAL",
        _ when PartnerPlan.IsOutdoor(code) => "PARTNER_SESSION_OUTDOOR",
        _ when PartnerPlan.IsMonitored(code) => "PARTNER_SESSION_MONITORED",
        _ => null,
    };

    private IEnumerator getTheCurrentSession()
    {
        if (Stage.SceneName == SceneCatalog.Dashboard)
            yield break;

        yield return GetSessionType();
        TodaySessionType.Object.SetActive(User.id != "" && typology is "TYPE_PULMORA" or "TYPE_REP");
        if (typology == "TYPE_REP")
            TodaySessionType.Value = WithOtherKinds("PARTNER_SESSION_MOTION");
        else if (typology == "TYPE_PULMORA" && FirstCode(PartnerPlan.LatestSessionKey()) is { } code)
            TodaySessionType.Value = Training(code) is { } key ? WithOtherKinds(key) : " ";
    }

    /// <summary>The label names the first exercise's kind; a session that holds other kinds too counts them, for the buttons offer them.</summary>
    private string WithOtherKinds(string key) => otherKinds switch
    {
        0 => I18nMgr.instance._(key),
        1 => PartnerTexts.Of("PARTNER_SESSION_PLUS_ONE_KIND", I18nMgr.instance._(key)),
        _ => PartnerTexts.Of("PARTNER_SESSION_PLUS_KINDS", I18nMgr.instance._(key), otherKinds),
    };

    /// <summary>Finds <see cref="typology"/>, waiting for as long as the first downloads are still filling the tables.</summary>
    private IEnumerator GetSessionType()
    {
        while (Programme.Periods().Count == 0)
            yield return Wait.Seconds(RetrySeconds);

        PatientSession.Reset();
        (typology, otherKinds) = ("TYPE_UNKNOWN", 0);
        var period = Programme.Periods()[0];
        var sessionKey = Programme.SessionKey(period, SessionNumberText.TodaysIndex(period));
        if (FirstCode(sessionKey) is not { } code)
            yield break;

        DbRow? description;
        while ((description = PartnerPlan.Description(code)) == null)
            yield return Wait.Seconds(RetrySeconds);
        typology = description["exercise_typology"];
        otherKinds = DB.Current.Get("exercises", ["code"], new() { ["session_id"] = sessionKey })
            .Select(row => PartnerPlan.Description(row["code"])?["exercise_typology"])
            .OfType<string>().Select(CardOf).Where(card => card != CardOf(typology)).Distinct().Count();
    }

    /// <summary>
    /// The home's card that starts an exercise of the typology: each kind of the partner's layer has its own, and every other kind goes
    /// with the motion sensor's, which is null here.
    /// </summary>
    private static ActivityKind? CardOf(string typology) =>
        ActivityKinds.Find(typology.ToUpperInvariant()) is { Menu: ActivityKinds.PartnerLayer } kind ? kind : null;
}
