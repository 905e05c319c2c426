namespace Aldimor.Patient;

/// <summary>The picture cards of a programme list.</summary>
internal static class ProgramCards
{
    private const float SecondsPerMinute = 60;

    private const string FeedbackFamily = "FAMILY_FEEDBACK", ActivityFamily = "FAMILY_ACTIVITY", JumpTypology = "TYPE_ACTIVITY_JUMP";

    public static SceneObject Exercise(ExerciseCard card)
    {
        var picture = Picture("ExercisesImages", card.Picture);
        // The picture is that of the right side (Figure.Showing).
        picture.Transform.LocalScale = new Vector3(card.Mirrored ? -1 : 1, 1, 1);
        var sideKey = card.Side is "left" or "right" or "both" ? card.Side.ToUpperInvariant() : null;
        return Card("ProgramExerImage", card.Code, picture, Dose(card), FamilyColor(card.Family), sideKey);
    }

    public static SceneObject Bookend(string name, string key, Bookend bookend) =>
        Card(name, key, Picture("Images", bookend.Picture), Length(bookend), Color.White, sideKey: null);

    /// <summary>Under a minute in seconds, so that half a minute does not read as a whole one.</summary>
    private static string Length(Bookend bookend) => bookend.Seconds < SecondsPerMinute
        ? $"{Maths.RoundToInt(bookend.Seconds)} {Words("PROGRAM_SECONDS_SHORT")}"
        : $"{bookend.Minutes} {Words("PROGRAM_MINUTES_SHORT")}";

    private static string Words(string key) => I18nMgr.instance._(key);

    private static SceneObject Card(string name, string titleKey, SceneObject picture, string dose, Color color, string? sideKey) =>
        Kit.Panel(name,
                Kit.Row(
                        Kit.Pill("dose", text: dose, color: color),
                        Kit.Caption("side", sideKey).Bold().Lines(1).TextAlign(Align.End).Flex())
                    .Spaced(Sizes.TinyGap),
                picture.Flex(),
                Kit.Label("title", titleKey).Centered().Lines(1))
            .Padded(Sizes.MediumGap).Spaced(Sizes.TinyGap);

    private static SceneObject Picture(string folder, string? file) =>
        Kit.Picture("picture", file == null ? null : Helper.LoadSprite($"{Runtime.DataPath}/LocalAssets/{folder}/{file}.png"));

    /// <summary>
    /// Sets and repetitions, or seconds; a jump's sets and jumps, as the session does them, so that its one set does not read as one jump;
    /// nothing for another activity.
    /// </summary>
    public static string Dose(ExerciseCard card) => card.Family switch
    {
        SessionPreview.BalanceFamily => $"{card.Sets}x{card.Repetitions} {Words("PROGRAM_SECONDS_SHORT")}",
        ActivityFamily => card.Typology != JumpTypology ? "" : $"{card.Sets}x{card.Repetitions}",
        _ => $"{card.Sets}x{card.Repetitions}",
    };

    private static Color FamilyColor(string family) => family switch
    {
        FeedbackFamily => Color.Hex("#FFE870"),
        SessionPreview.BalanceFamily => Color.Hex("#40CBFD"),
        ActivityFamily => Color.Hex("#FF7324"),
        _ => Color.White,
    };
}
