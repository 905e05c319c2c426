/*
 * Looks up exercises in the database and turns their tool lists into typed values. Row and JumpRow
 * share Required, which throws for a missing code, whereas TutorialAudio answers one with an empty
 * string. Tools take two steps: ToolNames joins the tool ids stored for an exercise into a comma
 * list, and ParseTools splits such a list and keeps what ToolNamed recognises. No result is cached
 * here, so each lookup queries DB.Current again.
 */
namespace Aldimor.Activities;

/// <summary>Reads the stored catalogue of exercises.</summary>
public static class ExerciseCatalogue
{
    /// <summary>
    /// What Row asks the table for. The German and French audio columns are not among them, as
    /// TutorialAudio requests its single column itself.
    /// </summary>
    private static readonly string[] Columns =
    [
        "id", "code", "sign", "abs_value", "from_angle", "flip_left", "offset", "body_part_id",
        "time_easy", "repetition_easy", "angle_rest_easy", "angle_work_easy",
        "time_medium", "repetition_medium", "angle_rest_medium", "angle_work_medium",
        "time_hard", "repetition_hard", "angle_rest_hard", "angle_work_hard",
        "time_video", "rest_time_video", "work_time_video", "created_at", "updated_at", "rest_initial_time_div",
        "sensor_position", "work_sensor_position", "calibration_position", "work_angle", "exercise_typology",
        "video", "audio_ita", "audio_eng", "require_calibration",
        "rest_init", "trans_up_1", "work_1", "trans_down_1", "rest_1", "trans_up_2", "work_2", "trans_down_2", "rest_2",
    ];

    /// <exception cref="KeyNotFoundException">The catalogue has no such exercise.</exception>
    public static DbRow Row(string code) => Required("used_exercises", Columns, code);

    /// <exception cref="KeyNotFoundException">The exercise is no jump.</exception>
    public static DbRow JumpRow(string code) =>
        Required("jump_exercises", ["code", "input_type", "input_component", "threshold_max", "threshold_perc", "local_count"], code);

    /// <summary>The names of the exercise's tools, joined by commas.</summary>
    public static string ToolNames(string exerciseId)
    {
        // Filters by the exercise's id, not its code. Quote marks are stripped because ToolNamed
        // compares exact text: "CHAIR" and "STEP" stored with quotes come out as CHAIR,STEP. With
        // no rows the result is empty, which ParseTools turns into the one tool NONE.
        var rows = DB.Current.Get("used_exercises_tools", ["exercise_id", "tool_id"], new() { ["exercise_id"] = exerciseId });
        return string.Join(",", rows.Select(row => row["tool_id"])).Replace("\"", "");
    }

    /// <summary>The tools named in a list like "CHAIR,BALL", less those unknown here. An empty list gives the one tool NONE.</summary>
    public static List<Activity.Tools> ParseTools(string names) =>
        names == "" ? [new Activity.Tools()] : [.. names.Split(',').Select(ToolNamed).OfType<Activity.Tools.Type>()
            .Select(type => new Activity.Tools(type))];

    /// <summary>The file of the spoken instructions in the configured language, or in English; empty for an unknown exercise.</summary>
    public static string TutorialAudio(string code)
    {
        // The language picks the column before the query runs: "de" reads audio_de, while "es",
        // having no case here, reads audio_eng.
        var column = Helper.ConfigData().language switch
        {
            "it" => "audio_ita",
            "de" => "audio_de",
            "fr" => "audio_fr",
            _ => "audio_eng",
        };
        // A missing row must not throw here, since the Activity constructor calls this for
        // whatever code it is given.
        return DB.Current.First("used_exercises", [column], new() { ["code"] = code }) is { } row ? row[column] + ".mp3" : "";
    }

    /// <summary>
    /// Turns the null of an empty lookup into an exception that names the table and the code, so
    /// callers need no null check of their own.
    /// </summary>
    private static DbRow Required(string table, string[] columns, string code) =>
        DB.Current.First(table, columns, new() { ["code"] = code }) ?? throw new KeyNotFoundException($"{table} has no row for {code}.");

    /// <summary>
    /// Case matters: "towel" is matched in lower case, the others in capitals. Null marks an
    /// unknown name, which OfType in ParseTools drops, so "BALL,XYZ" gives SMALL_BALL alone. A new
    /// tool needs a case here as well as its enum value, or lists that name it lose it silently.
    /// </summary>
    private static Activity.Tools.Type? ToolNamed(string name) => name switch
    {
        "STEP" => Activity.Tools.Type.STEP,
        "ELASTIC_BAND" => Activity.Tools.Type.ELASTIC_BAND,
        "FITBALL" => Activity.Tools.Type.FIT_BALL,
        "BALL" => Activity.Tools.Type.SMALL_BALL,
        "towel" => Activity.Tools.Type.TOWEL,
        "PILLOW" => Activity.Tools.Type.PILLOW,
        "BALANCE_CUSHION" => Activity.Tools.Type.UNSTABLE_PILLOW,
        "STICK" => Activity.Tools.Type.STICK,
        "CHAIR" => Activity.Tools.Type.CHAIR,
        "CHAIR_WITH_ARMREST" => Activity.Tools.Type.CHAIR_ARMREST,
        "PHYSIO_CUSHION" => Activity.Tools.Type.PHYSIO_CUSHION,
        "TENNIS_BALL" => Activity.Tools.Type.TENNIS_BALL,
        "SLIDERS" => Activity.Tools.Type.SLIDER,
        "DUMBBELL" => Activity.Tools.Type.DUMBBELL,
        "TWOCHAIRS" => Activity.Tools.Type.TWOCHAIRS,
        "TABLE" => Activity.Tools.Type.TABLE,
        _ => null,
    };
}
