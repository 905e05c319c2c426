namespace Aldimor.Storage;

/// <summary>One exercise of the server's catalogue.</summary>
public sealed class UsedExercise
{
    /// <summary>
    /// What a time or a count of repetitions reads as when the answer lacks it or gives no number for it, "NaN" say: it is out of range,
    /// so that such an exercise is left out rather than run for no time or no repetitions.
    /// </summary>
    public const int Unread = int.MinValue;

    public int id;
    public string code = "";
    public int exercise_typology_id;
    public int calibration_position_id;
    public int sensor_position_id;
    public int work_position_id;
    public int work_sensor_position_id;
    public int work_angle_id;
    public int sign;
    public int abs_value;
    public int from_angle;
    public int flip_left;
    public int offset;
    public int body_part_id;

    public int time_easy = Unread;
    public int repetition_easy = Unread;
    public int angle_rest_easy;
    public int angle_work_easy;
    public int time_medium = Unread;
    public int repetition_medium = Unread;
    public int angle_rest_medium;
    public int angle_work_medium;
    public int time_hard = Unread;
    public int repetition_hard = Unread;
    public int angle_rest_hard;
    public int angle_work_hard;

    public int time_video;
    public float rest_time_video;
    public float work_time_video;
    public string created_at = "";
    public string updated_at = "";
    public float rest_initial_time_div;

    public UsedExerciseIdCode sensor_position = new();
    public UsedExerciseIdCode work_sensor_position = new();
    public UsedExerciseIdCode calibration_position = new();
    public UsedExerciseIdCode work_angle = new();
    public UsedExerciseIdCode exercise_typology = new();
    public UsedExerciseIdCode exercise_family = new();
    public UsedExerciseIdCode[] tools = [];

    public string jump_algo_sensor = "";
    public string jump_algo_component = "";
    public int jump_tshold_max;
    public int jump_local_count;
    public int jump_tshold_perc;

    public string video = "";
    public string audio_ita = "";
    public string audio_eng = "";
    public string audio_de = "";
    public string audio_fr = "";
    public string imag_small = "";
    public bool require_calibration;
    public ExerciseTimer exercise_timer = new();
}

public sealed class UsedExerciseIdCode
{
    public int id;
    public string code = "";
}
