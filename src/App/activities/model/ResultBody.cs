namespace Aldimor.Activities;

/// <summary>The JSON of a result, in the form that the server has always been sent: some numbers go in quotes.</summary>
public sealed class ResultBody
{
    private readonly List<string> members = [];

    /// <summary>Milliseconds from 1970 to the local time now, by which the server recognises a result that arrives twice.</summary>
    public static string Stamp() => Json.Number((Clock.Now - DateTime.UnixEpoch).TotalMilliseconds);

    public static string Today() => DbText.Of(Clock.Today);

    /// <summary>The day on which the running session began: one that goes on past midnight still counts for the day before.</summary>
    public static string SessionDay() => DbText.Of(Base.instance.activityMgr.startedAt.Date);

    public ResultBody Text(string key, string value) => Add(key, Json.Quote(value));

    public ResultBody Text(string key, int value) => Text(key, DbText.Of(value));

    public ResultBody Number(string key, int value) => Add(key, DbText.Of(value));

    public ResultBody Number(string key, float value) => Add(key, Json.Number(value));

    /// <summary>Whole degrees, each followed by a comma, as in "[12,15,]".</summary>
    public ResultBody Samples(string key, IEnumerable<float> angles) =>
        Text(key, $"[{string.Concat(angles.Select(angle => DbText.Of(Maths.RoundToInt(angle)) + ","))}]");

    public override string ToString() => $"{{{string.Join(",", members)}}}";

    private ResultBody Add(string key, string json)
    {
        members.Add($"\"{key}\": {json}");
        return this;
    }
}
