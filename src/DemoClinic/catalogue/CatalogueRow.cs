/*
 * Builds the JSON object that describes one exercise, from its catalogue entry and the names under
 * which the media library serves its files. Of writes the plain members and then hands the same
 * object to AddDifficulties, AddClassification and AddJump, which add theirs in place. They write
 * different keys, so their order settles only the order of the members. Many ids and codes are
 * made from enum values and names, so renaming or reordering an enum member changes what is sent.
 */
using System.Text.Json.Nodes;

namespace Tarvo.DemoClinic;

/// <summary>An exercise as it travels to the tablet.</summary>
internal static class CatalogueRow
{
    /// <summary>
    /// Used for both timestamps of every row, so rows built at different times do not differ by
    /// them.
    /// </summary>
    private const string Written = "2024-01-08T09:00:00.000Z";

    /// <summary>The dip of the vertical acceleration, gravity taken off, below which a trial jump counts, in m/s².</summary>
    private const int JumpThreshold = -3;

    /// <summary>How much of the trial's dip a jump must reach, in percent.</summary>
    private const int JumpPercent = 60;

    /// <summary>
    /// Returns a new object at each call, which matters because a JsonNode can have only one
    /// parent. Media without a file appear as an empty name, not as a missing member.
    /// </summary>
    public static JsonObject Of(CatalogueExercise exercise, MediaLibrary media)
    {
        var tempo = exercise.Tempo;
        // time_video spans two repetitions, cut to whole seconds: Steady takes 1 + 2 + 1 + 2 = 6
        // seconds, so 12. flip_left is 1 for the frontal plane alone, not for the combined one. A
        // tool's id is its place in this exercise's list, counted from 1, so the same id can stand
        // for different tools in two rows.
        var row = new JsonObject
        {
            ["id"] = exercise.Id,
            ["code"] = exercise.Code,
            ["sign"] = exercise.Backwards ? -1 : 1,
            ["abs_value"] = 0,
            ["from_angle"] = -180,
            ["flip_left"] = exercise.Plane == MovementPlane.Frontal ? 1 : 0,
            ["offset"] = 0,
            ["body_part_id"] = (int)exercise.BodyPart,
            ["time_video"] = (int)(2 * tempo.Repetition),
            ["rest_time_video"] = tempo.Rest,
            ["work_time_video"] = tempo.Hold,
            ["rest_initial_time_div"] = tempo.InitialRest,
            ["created_at"] = Written,
            ["updated_at"] = Written,
            ["require_calibration"] = exercise.UsesSensor,
            ["tools"] = new JsonArray([.. exercise.Tools.Select((tool, index) => IdCode(index + 1, tool))]),
            ["exercise_timer"] = Timer(tempo),
            ["video"] = media.Video(exercise.MediaName),
            ["imag_small"] = media.Picture(exercise.MediaName),
            ["audio_ita"] = media.Voice(exercise.MediaName, "it"),
            ["audio_eng"] = media.Voice(exercise.MediaName, "en"),
            ["audio_de"] = media.Voice(exercise.MediaName, "de"),
            ["audio_fr"] = media.Voice(exercise.MediaName, "fr"),
        };
        AddDifficulties(row, exercise);
        AddClassification(row, exercise);
        AddJump(row, exercise.Kind == ExerciseKind.Jump);
        return row;
    }

    private static JsonObject Timer(Tempo tempo)
    {
        var timer = new JsonObject { ["rest_init"] = tempo.InitialRest };
        // Writes the four phases twice, with the suffixes _1 and _2 and equal times; the rest
        // before the start is written once. For Steady the eight phases add up to 12 seconds, the
        // same as time_video.
        foreach (var half in "12")
        {
            timer[$"trans_up_{half}"] = tempo.Rise;
            timer[$"work_{half}"] = tempo.Hold;
            timer[$"trans_down_{half}"] = tempo.Return;
            timer[$"rest_{half}"] = tempo.Rest;
        }

        return timer;
    }

    private static void AddDifficulties(JsonObject row, CatalogueExercise exercise)
    {
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            // The lower-case enum name is the end of each key, as in time_easy and
            // repetition_hard.
            var name = difficulty.ToString().ToLowerInvariant();
            // For KNEE_LIFT the repetitions are 6, 8 and 10, and the times 2 + 6 × 6 = 38, then 50
            // and 62 seconds. The working angle is the same at every difficulty.
            row["time_" + name] = exercise.SecondsAt(difficulty);
            row["repetition_" + name] = exercise.RepetitionsAt(difficulty);
            row["angle_rest_" + name] = 0;
            row["angle_work_" + name] = exercise.WorkAngle;
        }
    }

    private static void AddClassification(JsonObject row, CatalogueExercise exercise)
    {
        // The last arm serves Speech, and would also catch a kind added to the enum without an arm
        // of its own.
        var (typology, family) = exercise.Kind switch
        {
            ExerciseKind.Repetition => ("TYPE_REP", "FAMILY_FEEDBACK"),
            ExerciseKind.Isometric => ("TYPE_ISO", "FAMILY_FEEDBACK"),
            ExerciseKind.Balance => ("TYPE_BAL", "FAMILY_BALANCE"),
            ExerciseKind.Jump => ("TYPE_ACTIVITY_JUMP", "FAMILY_ACTIVITY"),
            ExerciseKind.Aerobic => ("TYPE_PULMORA", "FAMILY_PULMORA"),
            ExerciseKind.Respiratory => ("TYPE_PULMORA_RESPIRATORY", "FAMILY_PULMORA"),
            _ => ("TYPE_PULMORA_LOGOPEDIC", "FAMILY_PULMORA"),
        };
        var calibration = exercise.Posture switch
        {
            Posture.Sitting => "CALIB_SITTING",
            Posture.Supine => "CALIB_SUPINE",
            _ => "CALIB_STAND",
        };
        var angle = exercise.Plane switch
        {
            MovementPlane.Frontal => "ANGLE_FRONTAL",
            MovementPlane.Sagittal => "ANGLE_SAGITTAL",
            _ => "ANGLE_FRONTAL_SAGITTAL",
        };
        // True for every supine exercise, and for a seated one with the sensor on the thigh.
        // LEG_RAISE is supine, so it counts; KNEE_EXTENSION is seated with the sensor on the
        // tibia, so it does not.
        var sensorLies = exercise is { Posture: Posture.Supine } or { Posture: Posture.Sitting, BodyPart: BodyPart.Thigh };

        // ExerciseKind starts at 0, hence the 1 added here and for the typology. Posture, BodyPart
        // and MovementPlane start at 1 and are used as they are.
        row["exercise_family"] = IdCode((int)exercise.Kind + 1, family);
        row["work_position_id"] = (int)exercise.Posture;
        Add("exercise_typology", (int)exercise.Kind + 1, typology);
        Add("sensor_position", (int)exercise.BodyPart, "SENSOR_" + exercise.BodyPart.ToString().ToUpperInvariant());
        Add("calibration_position", (int)exercise.Posture, calibration);
        Add("work_sensor_position", sensorLies ? 2 : 1, sensorLies ? "WORK_POS_LAY_UP" : "WORK_POS_STAND_FORWARD");
        Add("work_angle", (int)exercise.Plane, angle);

        // Writes the id twice, inside the object and under the key with "_id", so that the two
        // cannot disagree.
        void Add(string key, int id, string code)
        {
            row[key] = IdCode(id, code);
            row[key + "_id"] = id;
        }
    }

    private static void AddJump(JsonObject row, bool isJump)
    {
        // The jump members are present in every row; for other kinds they hold empty texts and
        // zeros.
        row["jump_algo_sensor"] = isJump ? "accelerometer" : "";
        row["jump_algo_component"] = isJump ? "x" : "";
        row["jump_tshold_max"] = isJump ? JumpThreshold : 0;
        row["jump_tshold_perc"] = isJump ? JumpPercent : 0;
        row["jump_local_count"] = isJump ? 1 : 0;
    }

    private static JsonObject IdCode(int id, string code) => new() { ["id"] = id, ["code"] = code };
}
