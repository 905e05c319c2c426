namespace Aldimor.Activities.Logics;

/// <summary>The tuning of the exercise logics. It is built in; only the test build takes it from the configuration.</summary>
public static class DataLogicValue
{
    private const string TestBuildName = "Tarvo test";

    public static float work_percentage_reduction => Tuned?.work_percentage_reduction ?? 0;

    /// <summary>The least that counts as work, in per cent of the way from rest to the plan's work angle.</summary>
    public static float work_percentage_minimum => Tuned?.work_percentage_minimum ?? 25;

    public static float seconds_before_still => Tuned?.seconds_before_still ?? 0;

    public static float seconds_still => Tuned?.seconds_still ?? 1;

    public static double still_check => Tuned?.still_check ?? 0.01;

    public static double work_distance_multiplier => Tuned?.work_distance_multiplier ?? 0.5;

    /// <summary>The tube's width at the lowest target, in per cent of the graph's range.</summary>
    public static float L_tubo_min => Tuned?.L_tubo_min ?? 10;

    /// <summary>The tube's width at the highest target, in per cent of the graph's range.</summary>
    public static float L_tubo_max => Tuned?.L_tubo_max ?? 25;

    /// <summary>The share of the tube's half-width within which a rest earns full credit.</summary>
    public static float delta_tollerance => Tuned?.delta_tollerance ?? 0.1f;

    /// <summary>The least such tolerance, in degrees.</summary>
    public static float tollerance_min => Tuned?.tollerance_min ?? 1;

    /// <summary>How far outside the tube, as a share of its half-width, a rest is still reached.</summary>
    public static float rest_repetition_tollerance => Tuned?.rest_repetition_tollerance ?? 0.2f;

    public static float graph_speed_multiplier => Tuned?.graph_speed_multiplier ?? 4;

    public static float rest_weight => Tuned?.rest_weight ?? 1;

    public static float up_transation_weight => Tuned?.up_transation_weight ?? 0.3f;

    public static float down_transation_weight => Tuned?.down_transation_weight ?? 0.3f;

    /// <summary>How much wider the target line grows during a rise or a return.</summary>
    public static float transition_line => Tuned?.transition_line ?? 0.5f;

    public static float min_rest => Tuned?.min_rest ?? 0.1f;

    /// <summary>The share of the hold time that a repetition needs in order to count.</summary>
    public static float min_work => Tuned?.min_work ?? 0.3f;

    public static int min_massimal_rep => Tuned?.min_massimal_rep ?? 2;

    public static int max_massimal_rep => Tuned?.max_massimal_rep ?? 3;

    public static float work_treshold => Tuned?.work_treshold ?? 1.2f;

    public static float work_time_treshold => Tuned?.work_time_treshold ?? 0.2f;

    public static bool arrow => Tuned?.arrow ?? true;

    public static bool maximal => Tuned?.maximal ?? true;

    public static float min_work_for_rep_counting => Tuned?.min_work_for_rep_counting ?? 0.15f;

    private static ConfigData? Tuned => Helper.appName == TestBuildName ? Helper.ConfigData() : null;
}
