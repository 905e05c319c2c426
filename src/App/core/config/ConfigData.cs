namespace Aldimor.Core;

/// <summary>
/// The device's settings, as stored in config.json: the fields' names and order are the file's. An initialiser here is what a member
/// missing from the file reads as; a new file gets the values of <see cref="Config.SetDefault"/>.
/// </summary>
public sealed class ConfigData
{
    public enum O2Type
    {
        RING,
        CAP,
    }

    public enum SensorType
    {
        QUIB,
        QUIB2,
        XSENS,
    }

    /// <summary>The base address of every REST path, ending in "/api/v1/app/".</summary>
    public string server = "";
    public string server_media = "";
    public string server_games_bundles = BuildSettings.Current.GamesServer;

    /// <summary>1 turns the verbose log lines on.</summary>
    public int verbose;

    /// <summary>The Bluetooth address of the motion sensor.</summary>
    public string address = "";
    public string O2RingAddress = "";
    public O2Type O2RingType;

    /// <summary>"it", "en", "de" or "fr".</summary>
    public string language = "";
    public bool quib;
    public bool games;

    /// <summary>Keeps the dashboard's games entry visible while <see cref="games"/> is off.</summary>
    public bool games_test;
    public bool music;
    public bool speechComands;
    public bool audio_startup;
    public bool auto_login;

    /// <summary>In hertz.</summary>
    public int quibFreq;
    public bool quibReset;
    public bool quibStream;
    public bool updateTranslations;

    /// <summary>The log level of the sensor plugin.</summary>
    public int logLevel;

    /// <summary>The reference of a tablet that was given none.</summary>
    public const string NoRefCode = "----";

    /// <summary>The reference that the user quotes to support.</summary>
    public string ref_code = NoRefCode;
    public bool show_exercise_code;
    public bool show_angle;

    // Tuning of the repetition logic. Every build stores these; only the test build reads them.
    public float work_percentage_reduction;
    public float work_percentage_minimum = 25;
    public float seconds_before_still;
    public float seconds_still = 1;
    public double still_check = 0.01;
    public double work_distance_multiplier = 0.5;
    public float L_tubo_min = 10;
    public float L_tubo_max = 25;
    public float delta_tollerance = 0.1f;
    public float tollerance_min = 1;
    public float rest_repetition_tollerance = 0.2f;
    public float graph_speed_multiplier = 4;
    public float rest_weight = 1;
    public float up_transation_weight = 0.3f;
    public float down_transation_weight = 0.3f;
    public float transition_line = 0.5f;
    public float min_rest = 0.1f;
    public float min_work = 0.3f;
    public int min_massimal_rep = 2;
    public int max_massimal_rep = 3;
    public float work_treshold = 1.2f;
    public float work_time_treshold = 0.2f;
    public float min_work_for_rep_counting = 0.15f;
    public bool arrow = true;
    public bool maximal = true;

    /// <summary>The motion sensor that the application opens.</summary>
    public SensorType sensorType;
}
