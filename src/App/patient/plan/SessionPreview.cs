namespace Aldimor.Patient;

/// <summary>An exercise as the programme list shows it.</summary>
/// <param name="Side">"left", "right", "both", or empty when it is not shown.</param>
/// <param name="Repetitions">For a balance exercise, its seconds.</param>
public sealed record ExerciseCard(
    string Code, string Picture, bool Mirrored, string Side, int Sets, int Repetitions, string Family, string Typology);

/// <summary>A warm-up or a cool-down.</summary>
/// <param name="Picture">Null when the clinic has none for it.</param>
public sealed record Bookend(float Seconds, string? Picture)
{
    /// <summary>Rounded up, but for the first half minute of every ten.</summary>
    public int Minutes => (int)(Seconds / 60 % 10 >= 0.5f ? MathF.Ceiling(Seconds / 60) : MathF.Floor(Seconds / 60));

    /// <summary>The estimate of a session counts only those that have a picture.</summary>
    public float CountedSeconds => Picture == null ? 0 : Seconds;

    /// <summary>Null when the code is empty.</summary>
    public static Bookend? Of(string code, float seconds) =>
        code == "" ? null : new(seconds, DB.Current.First("generic_images", ["path"], new() { ["code"] = code })?["path"]);
}

/// <summary>
/// What a session holds: its sets and sides folded into a card for each exercise, and an estimate of its length. The estimate allows
/// what the session's record allows a session done whole (<see cref="SaveSession"/>): the set-up, each set and side its planned time
/// and a rest, each move of the sensor to another part of the body, and the warm-up and the cool-down, so that the programme's minutes
/// are those that the statistics then count.
/// </summary>
public sealed class SessionPreview
{
    public const string BalanceFamily = "FAMILY_BALANCE";

    private readonly List<ExerciseCard> cards = [];
    private readonly List<string> unloaded = [];
    private readonly List<string> leftOut = [];
    private ExData? previous;

    /// <summary>The part of the body of the last exercise that the session runs, where the sensor sits; null before the first.</summary>
    private int? division;

    /// <summary>The sets of the first exercise that were done before an interruption.</summary>
    private int setsDone;

    private float seconds;

    /// <param name="entries">What is still to do, in order.</param>
    public SessionPreview(IEnumerable<ExData> entries, Bookend? warmUp, Bookend? coolDown)
    {
        (WarmUp, CoolDown) = (warmUp, coolDown);
        foreach (var entry in entries)
        {
            if (CatalogueRow(entry) is { } exercise)
                Add(entry, exercise);
            else if (!unloaded.Contains(entry.code))
                unloaded.Add(entry.code);
            previous = entry;
        }

        seconds += SaveSession.SetUpSeconds + (warmUp?.CountedSeconds ?? 0) + (coolDown?.CountedSeconds ?? 0);
    }

    public IReadOnlyList<ExerciseCard> Cards => cards;

    public Bookend? WarmUp { get; }

    public Bookend? CoolDown { get; }

    /// <summary>The estimate of the session's length, with the set-up, the rests and the moves of the sensor.</summary>
    public float Seconds => seconds;

    public int Minutes => (int)MathF.Round(seconds / 60);

    /// <summary>
    /// The codes of the exercises that the stored catalogue lacks, once each, in the order of the session. They give no card, and the
    /// session runs without them.
    /// </summary>
    public IReadOnlyList<string> Unloaded => unloaded;

    /// <summary>
    /// Those of <see cref="Unloaded"/> that the programme's download left out, as prescribed in a way that cannot be run. Downloading
    /// again does not bring them: only the clinic can mend them.
    /// </summary>
    public IReadOnlyList<string> LeftOut => leftOut;

    /// <summary>Those of <see cref="LeftOut"/> of which other sets stay, and have their card: only some of their sets were left out.</summary>
    public IReadOnlyList<string> PartlyLeftOut => [.. leftOut.Where(code => cards.Exists(card => card.Code == code))];

    /// <summary>Adds the exercises that the download left out, which the session runs without, to those that it names.</summary>
    public SessionPreview WithLeftOut(IEnumerable<string> codes)
    {
        foreach (var code in codes.Where(code => !unloaded.Contains(code)))
        {
            unloaded.Add(code);
            leftOut.Add(code);
        }

        return this;
    }

    /// <summary>
    /// How many motion-sensor entries of the session under that key were done today, before it was interrupted. The partner edition's
    /// other kinds of exercise keep resume points of their own under the same key, which count their own lists.
    /// </summary>
    public static int DoneToday(string sessionKey) => TodaysPoint(sessionKey) is { } point ? point.Int("activity_index") + 1 : 0;

    /// <summary>
    /// Whether the session under that key was broken off today with exercises to go, and goes on from its resume point, even one before
    /// its first entry: the lost sensor may have cut that off. A repeat of a session that ended earlier in the day is not: left early,
    /// it leaves the day done, though a start goes on with it.
    /// </summary>
    public static bool UnfinishedToday(string sessionKey) => TodaysPoint(sessionKey) is not null && !EndedEarlierToday(User.id);

    /// <summary>
    /// Whether a motion-sensor session of today ended before the one that the resume point goes on with began. A resume point is
    /// written only once its session has counted a set, and so stored its statistics; a session begun anew stores a row of its own, and
    /// one taken up again goes on with the day's last. A second row of the day is one of a session that ended.
    /// </summary>
    private static bool EndedEarlierToday(string uid) => History.StatisticsRows(uid, ["date", "sequence_completed"])
        .Count(row => row.Date("date") == Clock.Today && !History.IsUnscoredRun(row["sequence_completed"])) > 1;

    /// <summary>
    /// Whether the patient broke a motion-sensor session off today with exercises to go, under whichever key: what
    /// <see cref="UnfinishedToday"/> tells of the signed-in patient's session of today, for a patient who need not be signed in.
    /// </summary>
    public static bool BrokenOffToday(string uid) => History.LastDay(uid) == Clock.Today && !EndedEarlierToday(uid)
        && DB.Current.First(
            PatientSession.Table, ["activity_index"], new() { ["home_user_id"] = uid, ["session_type"] = Programme.SensorType }) != null;

    private static DbRow? TodaysPoint(string sessionKey) => History.LastDay(User.id) == Clock.Today
        ? PatientSession.Point(sessionKey, User.id, Programme.SensorType)
        : null;

    /// <summary>Whether the tablet's catalogue holds the exercise, so that the session runs it.</summary>
    public static bool IsKnown(ExData entry) => CatalogueRow(entry) != null;

    // The difficulty comes from the server and names a column, so only the known ones are let through.
    private static DbRow? CatalogueRow(ExData entry) => entry.diff is "easy" or "medium" or "hard"
        ? DB.Current.First("used_exercises",
            ["imag_small", "family", "exercise_typology", "time_" + entry.diff, "repetition_" + entry.diff],
            new() { ["code"] = entry.code })
        : null;

    private static ExerciseCard CardOf(ExData entry, DbRow exercise)
    {
        var family = exercise["family"].ToUpperInvariant();
        var repetitions = exercise.Int((family == BalanceFamily ? "time_" : "repetition_") + entry.diff);
        return new(entry.code, exercise["imag_small"], entry.flip == "left", entry.showSide ? entry.flip : "", entry.sets, repetitions,
            family, exercise["exercise_typology"].ToUpperInvariant());
    }

    private void Add(ExData entry, DbRow exercise)
    {
        var card = CardOf(entry, exercise);
        seconds += exercise.Float("time_" + entry.diff) + SaveSession.RestSeconds;
        if (division is { } before && entry.division != before)
            seconds += SaveSession.OtherDivisionSeconds;
        division = entry.division;

        if (previous == null || cards.Count == 0)
        {
            setsDone = entry.sets >= 2 ? entry.sets - 1 : setsDone;
            cards.Add(card with { Sets = entry.sets - setsDone });
        }
        else if (entry.group != previous.group)
        {
            setsDone = 0;
            cards.Add(card);
        }
        else
        {
            FoldIntoLast(card, entry, previous);
        }
    }

    private void FoldIntoLast(ExerciseCard card, ExData entry, ExData before)
    {
        var otherSide = entry.flip != before.flip;
        if (setsDone > 0 && entry.code == before.code)
        {
            cards[^1] = card with { Side = otherSide ? "both" : card.Side, Sets = entry.sets - setsDone };
        }
        else if (otherSide)
        {
            cards[^1] = card with { Side = "both", Sets = Math.Min(entry.sets, before.sets) };
        }
        else if (entry.sets > before.sets)
        {
            cards[^1] = card;
        }
        else
        {
            cards.RemoveAt(cards.Count - 1);
        }
    }
}
