namespace Aldimor.Patient;

/// <summary>One set of one exercise in a session.</summary>
/// <param name="flip">The side: "left", "right", "both" or empty.</param>
/// <param name="diff">"easy", "medium" or "hard".</param>
/// <param name="group">The exercise's position, which its sets and sides share.</param>
/// <param name="division">The part of the body that it works, where the sensor is worn.</param>
public sealed record ExData(string code, string flip, string diff, int group, int sets, bool showSide, int division)
{
    /// <summary>From a row of "exercises" or of "plans_seq".</summary>
    public static ExData From(DbRow row) => new(
        row["code"], row["side"], row["difficulty"], row.Int("sorting"), row.Int("sets"), row.Flag("show_side"), row.Int("division"));
}
