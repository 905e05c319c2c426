namespace Aldimor.Storage;

/// <summary>Stores the server's catalogues. Each is replaced in one transaction, so a reader never finds half of one.</summary>
internal static class ContentTables
{
    private const string JumpTypology = "TYPE_ACTIVITY_JUMP";

    public static void Store(IEnumerable<GenericVideo> videos) => Replace("generic_videos", videos.Select(video => new DbValues
    {
        ["code"] = video.code,
        ["path"] = video.video_file,
        ["title"] = DB.Escape(video.title),
        ["duration"] = video.duration,
        ["formatted_duration"] = video.formatted_duration,
        ["category"] = video.category,
        ["category_label"] = DB.Escape(video.category_label),
        ["subcategory"] = video.subcategory,
        ["subcategory_label"] = DB.Escape(video.subcategory_label),
    }));

    public static void Store(IEnumerable<GenericImage> images) =>
        Replace("generic_images", images.Select(image => new DbValues { ["code"] = image.code, ["path"] = image.image_file }));

    public static void Store(IEnumerable<GenericAudio> voices) => Replace("generic_audio", voices.Select(voice => new DbValues
    {
        ["code"] = voice.code,
        ["path_en"] = voice.audio_file_eng,
        ["path_it"] = voice.audio_file_ita,
        ["path_de"] = voice.audio_file_de,
        ["path_fr"] = voice.audio_file_fr,
    }));

    /// <summary>
    /// Stores the exercises whose times and repetitions are within bounds, now or, on a full disk, as soon as there is space; a programme
    /// that names another runs without it.
    /// </summary>
    public static void Store(IReadOnlyList<UsedExercise> catalogue)
    {
        var bounds = new ProgrammeBounds.Sorting("exercise catalogue");
        var exercises = catalogue.Where(exercise => IsSound(exercise, bounds)).ToList();
        bounds.Report();
        List<DbValues> tools = [.. exercises.SelectMany(ToolRows)], rows = [.. exercises.Select(ExerciseRow)];
        List<DbValues> jumps = [.. exercises.Where(exercise => exercise.exercise_typology.code == JumpTypology).Select(JumpRow)];
        SpaceWait.Write("used_exercises", () => DB.Current.InTransaction(() =>
        {
            DB.Current.MultipleInsert("used_exercises_tools", tools, delete: true);
            DB.Current.MultipleInsert("used_exercises", rows, delete: true);
            DB.Current.MultipleInsert("jump_exercises", jumps, delete: true);
        }), stored: () => DB.Current.Holds("used_exercises_tools", tools) && DB.Current.Holds("used_exercises", rows)
            && DB.Current.Holds("jump_exercises", jumps));
    }

    /// <summary>Replaces the stored questionnaire with the same id. The others stay until they are answered.</summary>
    public static void Store(Surveil questionnaire)
    {
        var row = new DbValues
        {
            ["id"] = questionnaire.questionnaire_id,
            ["before_sequence"] = questionnaire.before_sequence,
            ["skippable"] = questionnaire.skippable ? bool.TrueString : bool.FalseString,
            ["json"] = DB.Escape(Json.Write(questionnaire)),
        };
        DB.Current.Edit("surveil_jsons", row, new() { ["id"] = questionnaire.questionnaire_id });
    }

    /// <param name="moment">"before" or "after" the exercise; the other moment's symptoms are not touched.</param>
    public static void Store(string moment, IEnumerable<SymptomsTranslationJSON> symptoms) => DB.Current.InTransaction(() =>
    {
        DB.Current.Delete("triageSymptoms", new() { ["moment"] = moment });
        foreach (var (code, text) in symptoms.Select(symptom => (symptom.code, symptom.translation)).Distinct())
            DB.Current.Insert("triageSymptoms", new() { ["moment"] = moment, ["code"] = code, ["symptom"] = DB.Escape(text) });
    });

    /// <summary>
    /// Replaces the catalogue, now or, on a full disk, as soon as there is space. The one stored meanwhile serves, and is no older when the
    /// answer brought it again.
    /// </summary>
    private static void Replace(string table, IEnumerable<DbValues> rows)
    {
        List<DbValues> all = [.. rows];
        SpaceWait.Write(table, () => DB.Current.MultipleInsert(table, all, delete: true), stored: () => DB.Current.Holds(table, all));
    }

    private static bool IsSound(UsedExercise exercise, ProgrammeBounds.Sorting bounds) => bounds.Keeps($"exercise {exercise.code}",
        ("easy time", exercise.time_easy, ProgrammeBounds.IsSeconds(exercise.time_easy)),
        ("medium time", exercise.time_medium, ProgrammeBounds.IsSeconds(exercise.time_medium)),
        ("hard time", exercise.time_hard, ProgrammeBounds.IsSeconds(exercise.time_hard)),
        ("easy repetitions", exercise.repetition_easy, ProgrammeBounds.IsRepetitions(exercise.repetition_easy)),
        ("medium repetitions", exercise.repetition_medium, ProgrammeBounds.IsRepetitions(exercise.repetition_medium)),
        ("hard repetitions", exercise.repetition_hard, ProgrammeBounds.IsRepetitions(exercise.repetition_hard)));

    private static IEnumerable<DbValues> ToolRows(UsedExercise exercise) =>
        exercise.tools.Select(tool => new DbValues { ["exercise_id"] = exercise.id, ["tool_id"] = tool.code });

    private static DbValues JumpRow(UsedExercise exercise) => new()
    {
        ["code"] = exercise.code,
        ["input_type"] = exercise.jump_algo_sensor,
        ["input_component"] = exercise.jump_algo_component,
        ["threshold_max"] = exercise.jump_tshold_max,
        ["local_count"] = exercise.jump_local_count,
        ["threshold_perc"] = exercise.jump_tshold_perc,
    };

    private static DbValues ExerciseRow(UsedExercise exercise) => new()
    {
        ["id"] = exercise.id,
        ["code"] = exercise.code,
        ["sign"] = exercise.sign,
        ["abs_value"] = exercise.abs_value,
        ["from_angle"] = exercise.from_angle,
        ["flip_left"] = exercise.flip_left,
        ["offset"] = exercise.offset,
        ["body_part_id"] = exercise.body_part_id,
        ["time_easy"] = exercise.time_easy,
        ["repetition_easy"] = exercise.repetition_easy,
        ["angle_rest_easy"] = exercise.angle_rest_easy,
        ["angle_work_easy"] = exercise.angle_work_easy,
        ["time_medium"] = exercise.time_medium,
        ["repetition_medium"] = exercise.repetition_medium,
        ["angle_rest_medium"] = exercise.angle_rest_medium,
        ["angle_work_medium"] = exercise.angle_work_medium,
        ["time_hard"] = exercise.time_hard,
        ["repetition_hard"] = exercise.repetition_hard,
        ["angle_rest_hard"] = exercise.angle_rest_hard,
        ["angle_work_hard"] = exercise.angle_work_hard,
        ["time_video"] = exercise.time_video,
        ["rest_time_video"] = exercise.rest_time_video,
        ["work_time_video"] = exercise.work_time_video,
        ["created_at"] = exercise.created_at,
        ["updated_at"] = exercise.updated_at,
        ["rest_initial_time_div"] = exercise.rest_initial_time_div,
        ["exercise_typology"] = exercise.exercise_typology.code,
        ["family"] = exercise.exercise_family.code,
        ["sensor_position"] = exercise.sensor_position.code,
        ["work_sensor_position"] = exercise.work_sensor_position.code,
        ["calibration_position"] = exercise.calibration_position.code,
        ["work_angle"] = exercise.work_angle.code,
        ["video"] = exercise.video,
        ["audio_ita"] = exercise.audio_ita,
        ["audio_eng"] = exercise.audio_eng,
        ["audio_de"] = exercise.audio_de,
        ["audio_fr"] = exercise.audio_fr,
        ["imag_small"] = exercise.imag_small,
        ["rest_init"] = exercise.exercise_timer.rest_init,
        ["trans_up_1"] = exercise.exercise_timer.trans_up_1,
        ["work_1"] = exercise.exercise_timer.work_1,
        ["trans_down_1"] = exercise.exercise_timer.trans_down_1,
        ["rest_1"] = exercise.exercise_timer.rest_1,
        ["trans_up_2"] = exercise.exercise_timer.trans_up_2,
        ["work_2"] = exercise.exercise_timer.work_2,
        ["trans_down_2"] = exercise.exercise_timer.trans_down_2,
        ["rest_2"] = exercise.exercise_timer.rest_2,
        ["require_calibration"] = exercise.require_calibration ? 1 : 0,
    };
}
