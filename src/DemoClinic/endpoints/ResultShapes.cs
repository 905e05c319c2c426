/*
 * Sorts the fields of each kind of result into texts, numbers, arrays and nested objects.
 * Repetition, Balance and Jump spread the same two lists of names, Ring extends Speech, and
 * Summary extends SummaryOpening. Static initializers run from top to bottom, so a shape must stay
 * below whatever it spreads or copies, or it would read null.
 */
namespace Tarvo.DemoClinic;

/// <summary>The bodies of the results. Which numbers travel in quotes differs from one kind to the next.</summary>
internal static class ResultShapes
{
    /// <summary>
    /// A name added here becomes a text in Repetition, Balance and Jump alike. PartnerExercise
    /// can't share the list, since its order is a number.
    /// </summary>
    private static readonly string[] ExerciseTexts =
        ["patient_id", "execution_date", "session_id", "code", "sequence_code", "side", "state", "order"];

    private static readonly string[] ExerciseNumbers = ["duration", "score", "pain_value"];

    private static readonly BodyShape PartnerExercise = new("code", "session_id", "execution_date", "token", "sequence_code")
    {
        Numbers = ["duration", "is_home", "order", "pain_value", "set", "score"],
    };

    private static readonly BodyShape Samples = new()
    {
        Numbers = ["seconds_out_of_range", "threshold"],
        Arrays = ["samples", "work_samples", "seconds_in_range_for_intensity"],
    };

    /// <summary>
    /// Here set_counter is a text, but in Balance it is a number; work_samples is a text here and
    /// an array in Samples. Check each shape by itself before moving a name.
    /// </summary>
    public static BodyShape Repetition { get; } = new([.. ExerciseTexts, "work_parameter", "set_counter", "work_samples", "msg_hash"])
    {
        Numbers = [.. ExerciseNumbers, "is_home", "repetitions_todo", "repetitions_done", "set_todo", "work_ideal", "max_angle"],
    };

    public static BodyShape Balance { get; } = new([.. ExerciseTexts, "x_samples", "y_samples", "msg_hash"])
    {
        Numbers = [.. ExerciseNumbers, "is_home", "mean_distance", "set_todo", "set_counter"],
    };

    /// <summary>
    /// Unlike in Repetition and Balance, is_home is a text here.
    /// </summary>
    public static BodyShape Jump { get; } = new([.. ExerciseTexts, "token", "is_home"])
    {
        Numbers = [.. ExerciseNumbers, "duration_todo", "repetitions_done", "repetitions_todo", "set"],
    };

    public static BodyShape Speech { get; } = new("side", "state") { Arrays = ["effort"], Objects = [("results_home", PartnerExercise)] };

    /// <summary>
    /// The copy keeps the texts and the effort array of Speech. Setting Objects replaces the whole
    /// list, so the entries of Speech are spread in first; otherwise results_home would be lost.
    /// </summary>
    public static BodyShape Ring { get; } = Speech with
    {
        Objects = [.. Speech.Objects, ("heart_rate", Samples), ("oxygen_saturation", Samples)],
    };

    /// <summary>The summary as it is first queued. It arrives like this only if the application died before completing it.</summary>
    public static BodyShape SummaryOpening { get; } =
        new("patient_id", "execution_date", "session_id", "msg_hash", "token", "session_notification_hash")
        {
            Numbers = ["is_home", "simplified"],
        };

    public static BodyShape Summary { get; } =
        new([.. SummaryOpening.Texts, "execution_datetime", "exercises_todo", "estimated_duration", "real_duration"])
        {
            Numbers = [.. SummaryOpening.Numbers, "total_score", "duration", "has_pain", "patient_xp"],
            Arrays = ["badges"],
            Optional = ["badges"],
        };

    public static BodyShape Statistic { get; } = new("uuid") { Numbers = ["session", "disconnection", "scan_tries", "connection_tries"] };
}
