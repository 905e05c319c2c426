namespace Aldimor.Partner;

/// <summary>One of the home's lists. At its first start it puts its cards under its own object, and shows their totals.</summary>
public abstract class ExerciseCardList : Behaviour
{
    private const double SecondsPerMinute = 60;

    public Template goToInstantiate = null!;
    public Text numberofExercisesDescription = null!, timeOfSessionDescription = null!;

    /// <summary>The count of the cards whose exercise is done today, where the list offers those too; its stat shows when there are any.</summary>
    public Text? doneCount;

    public SceneObject? doneStat;

    /// <summary>Names the exercises that the tablet's catalogue lacks, which the list leaves out.</summary>
    public Text? unloaded;

    /// <summary>The exercises' phases together, in whole minutes; a half goes to the even neighbour.</summary>
    protected static string MinutesOf(params IEnumerable<string> codes)
    {
        var phases = codes.SelectMany(code => PartnerPlan.Phases(ConnectSensor.sessionIdStatic, code));
        var seconds = phases.Sum(phase => phase.Double("duration"));
        return DbText.Of((int)Math.Round(seconds / SecondsPerMinute, MidpointRounding.ToEven));
    }

    /// <summary>
    /// The codes less those of exercises that the tablet's catalogue lacks, which could not be done as prescribed: the list names them,
    /// and its session runs without them. While the content update may still bring them, their cards wait for it.
    /// </summary>
    protected List<string> Loaded(IEnumerable<string> codes) => Loaded(codes, unloaded);

    /// <inheritdoc cref="Loaded(IEnumerable{string})"/>
    /// <param name="unloaded">Where the list names what it leaves out.</param>
    public static List<string> Loaded(IEnumerable<string> codes, Text? unloaded)
    {
        var all = codes.ToList();
        List<string> missing = ExerciseCard.IsContentComing ? [] : [.. all.Where(code => PartnerPlan.Description(code) == null)];
        if (missing.Count > 0)
            Log.Warning($"The list leaves out {string.Join(", ", missing)}, which the exercise catalogue lacks.");
        unloaded?.Value = missing.Count == 0 ? "" : ProgramList.UnloadedText(missing, ProgramList.MaxNamedUnloaded);
        unloaded?.Object.Parent?.SetActive(missing.Count > 0);
        return [.. all.Except(missing)];
    }

    protected TCard AddCard<TCard>(string code) where TCard : ExerciseCard
    {
        var card = goToInstantiate.Instantiate(Object).Named(code).GetInChildren<TCard>(includeInactive: true)!;
        card.exerciseCode = code;
        return card;
    }

    /// <param name="day">Today's exercises of the list, of which those done are counted; by default the cards'.</param>
    protected void ShowTotals(IReadOnlyList<string> codes, IReadOnlyList<string>? day = null)
    {
        timeOfSessionDescription.Value = "~" + MinutesOf(codes);
        numberofExercisesDescription.Value = DbText.Of(codes.Count);
        var done = (day ?? codes).Count(code => PartnerPlan.IsDone(ConnectSensor.sessionIdStatic, code));
        doneCount?.Value = DbText.Of(done);
        doneStat?.SetActive(done > 0);
        SetUnit(doneStat, done == 1 ? "PARTNER_DONE_TODAY_ONE" : "PARTNER_DONE_TODAY");
    }

    /// <summary>Gives a stat of the footer the words after its figure.</summary>
    protected static void SetUnit(SceneObject? stat, string key)
    {
        if (stat?.FindDescendant(stat.Name + "Text")?.Get<Translation>() is not { } unit)
            return;

        unit.code = key;
        unit.Retranslate();
    }
}
