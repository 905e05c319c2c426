namespace Aldimor.Storage;

/// <summary>The tables of the database in their newest form. A column added here also needs a line in <see cref="Migrations"/>.</summary>
/// <remarks>
/// The spelling of a declared type matters. SQLite gives STRING and BIT numeric affinity, so a text that looks like a number is stored as
/// one, and <see cref="DbText"/> reads BIT and REAL in forms of their own. There are no keys: writers delete before they insert.
/// </remarks>
public static class Schema
{
    public sealed record Table(string Name, string Columns)
    {
        /// <summary>Each column's name and declared type, in order.</summary>
        public IReadOnlyList<(string Name, string Type)> Declared { get; } = Split(Columns);

        public IReadOnlyList<string> Names => [.. Declared.Select(column => column.Name)];
    }

    public static IReadOnlyList<Table> Tables { get; } =
    [
        // The authentication of the signed-in account; one row at most. LinkCode is TEXT because a code may start with a zero.
        new("session", """
            token_type STRING, uid STRING, expiry STRING, access_token STRING, client STRING, LinkCode TEXT, linkUrl STRING,
            email STRING
            """),

        // The remembered sign-in; one row at most.
        new("credentials", "uid STRING, pwd STRING, code INT"),

        // The signed-in patient, or the clinician's patient list.
        new("patients", """
            id INTEGER, pwd string, email TEXT, home_user_id INTEGER, user_typology TEXT, surgery_date TEXT, center_id INTEGER,
            birth_date TEXT, weight INTEGER, height INTEGER, bmi REAL, notes TEXT, side TEXT, gender TEXT, identifier TEXT,
            use_imperial INTEGER, active INTEGER, name TEXT, lastname TEXT, from_clinic INTEGER, xp INTEGER,
            speech_tutorial int DEFAULT 0, firebase_token TEXT, simplified INTEGER, video_list STRING, videos_seen INT DEFAULT 0,
            polls_type STRING, oxygen_saturation_threshold INTEGER, adaptive_tutorial int DEFAULT 0
            """),

        // The periods of a patient's programme.
        new("sequences", """
            patient_id INTEGER, patient_xp INTEGER, sequence_id TEXT, date_from TEXT, date_to TEXT, session_done INTEGER,
            last_session_date TEXT
            """),

        // The exercises of each session of a programme.
        new("exercises", """
            sequence_id TEXT, session_id TEXT, code TEXT, sorting INTEGER, side TEXT, sets INT, show_side int, division int,
            difficulty TEXT, exerciseOfType TEXT, title TEXT
            """),

        // The largest angles reached in adaptive exercises.
        new("exercises_maximals", """
            patient_id INTEGER, code TEXT, left_maximal float DEFAULT 0, right_maximal float DEFAULT 0, registered_side TEXT DEFAULT ''
            """),

        // One row for each exercise session, for the statistics.
        new("patient_stats", """
            uid TEXT, duration float, date TEXT, score float, xp float, sequence_id TEXT, sequence_completed int, last_message TEXT
            """),

        // The badges that the signed-in patient has earned.
        new("patient_badges", "code TEXT"),

        // The clinician's messages.
        new("messages", "patient_id int, code TEXT, created_at TEXT, end_shown int, url TEXT"),

        // The time of the last message read.
        new("patients_messages", "uid TEXT, last_message TEXT"),

        // The results of the running or last session, one row a set.
        new("patients_results", """
            uid TEXT, session_id TEXT, exercise_name TEXT, score float, side TEXT, currSet INT, max INT, actGroup INT
            """),

        // The clinician's saved plans, their exercises and their tools.
        new("plans", """
            id int, name TEXT, trunk_only int, side TEXT, duration int, warm_up_code TEXT, warm_up_time INT, cool_down_code TEXT,
            cool_down_time INT
            """),
        new("plans_seq", "plan_id int, code TEXT, sorting int, side TEXT, sets INT, show_side int, division int, difficulty string"),
        new("plans_seq_tools", "seq_id TEXT, tool TEXT, sorting int"),

        // Whether voice guidance is on.
        new("patient_settings", "uid TEXT, voice int"),

        // Name and e-mail of the signed-in user; one row at most.
        new("pt", "name STRING, email STRING"),

        // The description of each exercise.
        new("exer_descs", "code TEXT, description TEXT"),

        // The resume points of interrupted sessions.
        new("sessions", """
            sequence_id STRING, home_user_id int, activity_index int, session_id_req STRING, duration float, session_type STRING,
            score float, has_pain int
            """),

        // The hash of each stored translation file.
        new("translations", "code_type STRING, hash STRING"),

        // The patient to whom the tablet was handed over.
        new("senthome", "uid STRING"),

        // Counters of the sensor connection; one row at most.
        new("sensor_stats", "session int, scan_tries int, connection_tries int, disconnection int"),

        // The request queue.
        new("requests", "sorting INT, resource STRING, json STRING, email STRING, sender_id STRING"),

        // The queued requests that the server refused for good, with its answer, and whether the patient has been told; all_sent, whether
        // those she was told of with it were all that the tablet had sent since she was told before.
        new("refused_requests", """
            sorting INT, resource STRING, json STRING, email STRING, sender_id STRING, status INT, answer STRING, told INT DEFAULT 0,
            all_sent INT DEFAULT 0
            """),

        // The refusals that a queued request has met in a row, by a digest of its address, body and sender.
        new("request_refusals", "request TEXT, status INT, times INT, since TEXT"),

        // For each refused request by its sorting, the version that last sent it, and whether that version has sent it once more.
        new("refused_retries", "sorting INT, version TEXT, retried INT DEFAULT 0"),

        // The sessions of each period of a programme.
        new("seq_sessions", """
            sequence_id TEXT, session_id TEXT, session_number INTEGER, code TEXT, duration INTEGER, trunk_only INTEGER,
            warm_up_code TEXT, warm_up_time INT, cool_down_code TEXT, message_before TEXT, message_after TEXT, cool_down_time INT,
            sequenceOfType TEXT
            """),

        // The last session that each patient did.
        new("patient_session", "patient_id INTEGER, session_number INTEGER, session_date TEXT"),

        // How many migrations the file has been through; one row.
        new("migration", "lastquery INT"),

        // The elapsed time of interrupted sessions.
        new("session_timer_rec", "user_id STRING, session_id STRING, timer FLOAT DEFAULT 0"),

        // The exercises of each session that the programme's download left out, as out of range.
        new("left_out_exercises", "sequence_id TEXT, session_id TEXT, code TEXT, sorting INT, exerciseOfType TEXT"),

        // The partner edition's exercises that were done to their end, by day and session, which its lists mark.
        new("partner_done", "patient_id TEXT, session_id TEXT, code TEXT, date TEXT"),

        // How many timed sets of a respiratory exercise were done on a day in a session, which it goes on after; one row for each.
        new("partner_sets", "patient_id TEXT, session_id TEXT, code TEXT, date TEXT, sets INT"),

        // The best scores of bonus exercises.
        new("bonus_exercises", "uid TEXT, exercise_name TEXT, score FLOAT, side TEXT"),

        // The exercise catalogue.
        new("used_exercises", """
            id INT, code STRING, sign INT, abs_value INT, from_angle INT, flip_left INT, offset INT, body_part_id INT, time_easy INT,
            repetition_easy INT, angle_rest_easy INT, angle_work_easy INT, time_medium INT, repetition_medium INT,
            angle_rest_medium INT, angle_work_medium INT, time_hard INT, repetition_hard INT, angle_rest_hard INT, angle_work_hard INT,
            time_video INT, rest_time_video float, work_time_video float, created_at STRING, updated_at STRING,
            rest_initial_time_div float, sensor_position STRING, work_sensor_position STRING, calibration_position STRING,
            work_angle STRING, exercise_typology STRING, family STRING, video STRING, audio_ita STRING, audio_eng STRING,
            audio_de STRING, audio_fr STRING, imag_small STRING, rest_init STRING, trans_up_1 STRING, work_1 STRING,
            trans_down_1 STRING, rest_1 STRING, trans_up_2 STRING, work_2 STRING, trans_down_2 STRING, rest_2 STRING,
            require_calibration INT
            """),

        // The phases of the partner edition's exercises.
        new("O2ring_phases", """
            code STRING, exerciseCode STRING, sessionID STRING, phase_order INT, patient_id INT, duration INT, heart_rate_min_perc INT,
            heart_rate_max_perc INT, heart_rate_min INT, heart_rate_max INT, effort_max INT, effort_min INT, intensity INT DEFAULT -1
            """),

        // The tools that each exercise needs.
        new("used_exercises_tools", "exercise_id INT, tool_id STRING"),

        // The catalogues of general voices, videos and images.
        new("generic_audio", "code STRING, path_en STRING, path_de STRING, path_fr STRING, path_it STRING"),
        new("generic_videos", """
            code STRING, path STRING, title STRING, category STRING, category_label STRING, subcategory STRING,
            subcategory_label STRING, duration INTEGER, formatted_duration STRING
            """),
        new("starting_video", "video_seen INT"),
        new("generic_images", "code STRING, path STRING"),

        // The questionnaires to fill in.
        new("surveil_jsons", "id INT, before_sequence INT, skippable INT, json STRING"),

        // How the jumps of each jump exercise are detected.
        new("jump_exercises", """
            code STRING, input_type STRING, input_component STRING, threshold_max FLOAT DEFAULT 0, threshold_perc INT DEFAULT 0,
            local_count INT DEFAULT 0
            """),

        // The patient's clinician; one row at most.
        new("professional_data", "name TEXT, lastname TEXT, avatar TEXT"),

        // The switches of each patient's pages.
        new("toggles", "patient_ID INT, code TEXT, isEnabled BIT DEFAULT 0"),

        // The symptoms asked about before and after a session.
        new("triageSymptoms", "symptom STRING, code STRING, moment STRING"),
    ];

    /// <summary>The columns that a statement creating a table declares, in order; none when it cannot be read.</summary>
    public static IReadOnlyList<(string Name, string Type)> Declarations(string creation)
    {
        var (open, close) = (creation.IndexOf('(', StringComparison.Ordinal), creation.LastIndexOf(')'));
        return open < 0 || close < open ? [] : Split(creation[(open + 1)..close]);
    }

    private static List<(string Name, string Type)> Split(string columns) =>
    [
        .. columns.Split(',').Select(column => column.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length > 0).Select(words => (words[0], words.Length > 1 && words[1] != "DEFAULT" ? words[1] : "")),
    ];

    /// <summary>The statements that create every missing table.</summary>
    public static string Creation { get; } =
        string.Join('\n', Tables.Select(table => $"CREATE TABLE IF NOT EXISTS {table.Name} ({table.Columns.ReplaceLineEndings(" ")});"));
}
