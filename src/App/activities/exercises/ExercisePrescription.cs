namespace Aldimor.Activities;

/// <summary>Everything that an exercise is built from: what the plan prescribes and what the catalogue says of it.</summary>
public sealed record ExercisePrescription
{
    public required string code { get; init; }

    /// <summary>"TYPE_REP" and "TYPE_ISO" make a repetition exercise, any other text a stability exercise.</summary>
    public required string typology { get; init; }

    public int group { get; init; }

    public int sets { get; init; } = 1;

    /// <summary>The position in the plan, from 1.</summary>
    public int order { get; init; }

    public string side { get; init; } = "";

    public bool show_side { get; init; }

    public string _difficulty { get; init; } = "";

    public int division { get; init; }

    public string anglePlane { get; init; } = "";

    public string workSensorPosition { get; init; } = "";

    public string calibPos { get; init; } = "";

    public string sensorPos { get; init; } = "";

    public int repetition_ideal { get; init; }

    public bool _doubleRep { get; init; }

    public float work_ideal { get; init; }

    public float rest_ideal { get; init; }

    public ExerciseTimer timer { get; init; } = new();

    /// <summary>The seconds of all the repetitions, without the initial rest.</summary>
    public float duration => timer.Cycle * 0.5f * repetition_ideal;

    /// <summary>The planned seconds of one set of a repetition exercise: its repetitions and the rest before them.</summary>
    public float RepetitionSeconds => duration + timer.rest_init;

    public float duration_balance { get; init; }

    /// <summary>The names of the tools, joined by commas.</summary>
    public string _tool { get; init; } = "";

    /// <summary>The video's file name without its extension.</summary>
    public string video { get; init; } = "";

    public float from_angle { get; init; }

    public float angOffset { get; init; }

    public bool flip_left { get; init; }

    public int abs_value { get; init; }

    public float offset { get; init; }

    public int sign { get; init; } = 1;

    /// <summary>The first set of a plan's row, with its entry in the catalogue.</summary>
    public static ExercisePrescription Read(DbRow row, DbRow entry) => new()
    {
        code = row["code"],
        group = row.Int("sorting"),
        side = row["side"],
        show_side = row.Flag("show_side"),
        _difficulty = row["difficulty"],
        division = row.Int("division"),
        typology = entry["exercise_typology"],
        anglePlane = entry["work_angle"],
        workSensorPosition = entry["work_sensor_position"],
        calibPos = entry["calibration_position"],
        sensorPos = entry["sensor_position"],
        repetition_ideal = entry.Int("repetition_" + row["difficulty"]),
        duration_balance = entry.Float("time_" + row["difficulty"]),

        // The widest range, whatever the difficulty: the target within it adapts to the patient.
        work_ideal = entry.Float("angle_work_hard"),
        rest_ideal = entry.Float("angle_rest_easy"),
        timer = ExerciseTimer.Read(entry),
        _tool = ExerciseCatalogue.ToolNames(entry["id"]),
        video = entry["video"],
        from_angle = entry.Float("from_angle"),
        flip_left = entry.Flag("flip_left"),
        abs_value = entry.Int("abs_value"),
        offset = entry.Float("offset"),
        sign = entry.Int("sign"),
    };
}
