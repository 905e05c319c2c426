namespace Tarvo.DemoClinic;

/// <summary>A video that belongs to no exercise. One with a category is a lesson, titled by the text <see cref="TitleKey"/>.</summary>
public sealed record GeneralVideo(string Code, int Seconds, string Category = "", string Subcategory = "")
{
    public string MediaName => Code.ToLowerInvariant();

    public string TitleKey => "VIDEO_" + Code;
}

/// <summary>A phrase of praise or correction; what it says is the text <see cref="TextKey"/>.</summary>
public sealed record FeedbackVoice(string Code)
{
    public string MediaName => Code.ToLowerInvariant();

    public string TextKey => "VOICE_" + Code;
}

/// <summary>The videos, pictures and voices that every tablet downloads.</summary>
public static class GeneralMedia
{
    /// <summary>The name of the clinician's portrait among the pictures.</summary>
    public const string Portrait = "clinician";

    public static GeneralVideo WarmUp { get; } = new("WARM_UP", 20);

    public static GeneralVideo CoolDown { get; } = new("COOL_DOWN", 20);

    /// <summary>What a patient is shown on first coming home, in order.</summary>
    public static IReadOnlyList<GeneralVideo> Introduction { get; } =
    [
        new("WELCOME", 6, "start"),
        new("SAFE_SPACE", 6, "start"),
    ];

    public static IReadOnlyList<GeneralVideo> Videos { get; } =
    [
        WarmUp,
        CoolDown,
        .. Introduction,
        new("CALM_BREATHING", 8, "wellbeing"),
        new("MEAL_POSTURE", 8, "wellbeing", "nutrition_postures"),
    ];

    /// <summary>The videos that also have a picture of the same name.</summary>
    public static IReadOnlyList<GeneralVideo> Pictures { get; } = [WarmUp, CoolDown];

    public static IReadOnlyList<FeedbackVoice> Voices { get; } =
    [
        new("BAL_OK_LEV_1"), new("BAL_OK_LEV_2"), new("BAL_OK_LEV_3"),
        new("BAL_KO_LEV_1"), new("BAL_KO_LEV_2"), new("BAL_KO_LEV_3"),
        new("REP_OK_LEV_1"), new("REP_OK_LEV_2"), new("REP_OK_LEV_3"),
        new("REP_KO_LEV_1"), new("REP_KO_LEV_2"), new("REP_KO_LEV_3"),
        new("END_XP_0_30"), new("END_XP_30_60"), new("END_XP_60_85"), new("END_XP_85_100"),
    ];
}
