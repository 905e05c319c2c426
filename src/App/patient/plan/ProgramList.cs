namespace Aldimor.Patient;

/// <summary>Shows a session's cards, their number and its length, anew each time it is enabled. A subclass says which session.</summary>
public abstract class ProgramList : Behaviour
{
    /// <summary>The grid that takes the cards.</summary>
    public SceneObject cards = null!;

    public Text durationText = null!;
    public Text exercisesText = null!;

    /// <summary>The word after the number of exercises.</summary>
    public Translation exercisesSideText = null!;

    /// <summary>Beneath the number of exercises, the warm-up and the cool-down that it does not count.</summary>
    public Text? bookendsText;

    /// <summary>Shown in place of the cards when there are none.</summary>
    public SceneObject empty = null!;

    /// <summary>The picture of <see cref="empty"/>, which goes with what its words say.</summary>
    public SpriteImage emptyIcon = null!;

    /// <summary>Says that some of the session's exercises are missing from the tablet's catalogue.</summary>
    public Text? unloaded;

    /// <summary>The button that starts the session, if the list has one: it does nothing while there is no card.</summary>
    public Button? start;

    /// <summary>The band at the foot, with the figures and what stands beside them.</summary>
    public SceneObject? foot;

    /// <summary>The translation key that says why there are no cards.</summary>
    protected virtual string EmptyKey => "NO_EXE";

    /// <summary>The picture that goes with <see cref="EmptyKey"/>.</summary>
    protected virtual Icons EmptyIcon => Icons.CalendarCheck;

    /// <summary>Whether the session's programme did not arrive, so that what it holds is not known.</summary>
    protected virtual bool IsMissing => false;

    /// <summary>Whether a jump's card names its repetitions after its sets.</summary>
    protected virtual bool JumpRepetitions => false;

    /// <summary>The notice of exercises that could not be loaded names so many at most, in its three lines.</summary>
    public const int MaxNamedUnloaded = 3;

    /// <summary>The home's line has room for one name.</summary>
    public const int MaxNamedUnloadedBriefly = 1;

    /// <summary>How many writes that a full disk kept out had been stored after all when the cards were read.</summary>
    private int storedLater;

    private UpdateEnd updateEnd;

    /// <summary>Null when there is no such session.</summary>
    protected abstract SessionPreview? Read();

    /// <summary>
    /// The estimate of a session's length, with the set-up and the rests, as every screen that shows it writes it: approximate, and with
    /// its unit, so that it is not read as the minutes of exercise or as the time that the clinic planned.
    /// </summary>
    public static string Estimate(int minutes) => $"~{DbText.Of(minutes)} {I18nMgr.instance._("PROGRAM_MINUTES_SHORT")}";

    protected override void OnEnable()
    {
        storedLater = SpaceWait.StoredLater;
        var read = Read();
        var preview = read is { Cards.Count: > 0 } ? read : null;
        ShowCards(preview);
        start?.Interactable = preview != null;

        var count = preview?.Cards.Count ?? 0;
        exercisesText.Value = DbText.Of(count);
        durationText.Value = preview == null ? "" : Estimate(preview.Minutes);
        // Zero takes the plural too: "0 exercises".
        exercisesSideText.code = count == 1 ? "EXERCISE" : "EXERCISES";
        ShowBookends(preview);

        // German nouns keep their capital.
        exercisesSideText.lowercase = Helper.ConfigData().language != "de";
        exercisesSideText.Retranslate();

        // A catalogue that a full disk keeps out leaves every exercise unloaded: the full disk is what the patient can mend.
        var (none, icon) = read is { Unloaded.Count: > 0 } && !SpaceWait.Any
            ? read.LeftOut.Count == read.Unloaded.Count
                ? ("PROGRAM_UNUSABLE", Icons.AlertCircleOutline)
                : ("PROGRAM_NOT_LOADED", Icons.CloudDownloadOutline)
            : (EmptyKey, EmptyIcon);
        empty.GetInChildren<Text>(includeInactive: true)!.Value = I18nMgr.instance._(none);
        emptyIcon.Sprite = Sprites.Of(icon);
        empty.SetActive(preview == null);

        // A programme that could not be stored or loaded is not one of no exercises: its figures are not known, and are not shown.
        var unknown = preview == null && (SpaceWait.Any || read is { Unloaded.Count: > 0 } || IsMissing);
        exercisesText.Object.Parent?.SetActive(!unknown);
        // No session has no length to estimate.
        durationText.Object.Parent?.SetActive(preview != null);
        // Without its figures, and with no start of its own, the band would stand empty under the words that say why.
        foot?.SetActive(!unknown || start != null);
        ShowUnloaded(preview?.Unloaded ?? [], preview?.LeftOut, preview?.PartlyLeftOut);
    }

    /// <summary>
    /// The number leaves out the warm-up and the cool-down, whose cards stand beside the exercises': the line beneath it names them.
    /// </summary>
    private void ShowBookends(SessionPreview? preview)
    {
        if (bookendsText == null)
            return;

        string? key = (preview?.WarmUp != null, preview?.CoolDown != null) switch
        {
            (true, true) => "PROGRAM_PLUS_WARM_UP_COOL_DOWN",
            (true, false) => "PROGRAM_PLUS_WARM_UP",
            (false, true) => "PROGRAM_PLUS_COOL_DOWN",
            _ => null,
        };
        bookendsText.Value = key == null ? "" : I18nMgr.instance._(key);
        bookendsText.Object.SetActive(key != null);
    }

    private void ShowUnloaded(IReadOnlyList<string> codes, IReadOnlyList<string>? leftOut, IReadOnlyList<string>? partly)
    {
        if (unloaded == null)
            return;
        unloaded.Value = codes.Count == 0 ? "" : UnloadedText(codes, MaxNamedUnloaded, leftOut, partly);
        unloaded.Object.Parent?.SetActive(codes.Count > 0);
    }

    /// <summary>
    /// Says that the exercises could not be loaded, or, when the programme's download left every one of them out as its plan is not
    /// valid, that they were left out; and names them when the texts name them all and there are no more than
    /// <paramref name="mostNamed"/>. A code is not a name for a patient, so an exercise that has no name is told of without one.
    /// </summary>
    /// <param name="leftOut">Those of the codes that the download left out.</param>
    /// <param name="partly">Those of them of which other sets stay in the session.</param>
    public static string UnloadedText(
        IReadOnlyList<string> codes, int mostNamed, IReadOnlyList<string>? leftOut = null, IReadOnlyList<string>? partly = null)
    {
        var texts = I18nMgr.instance;
        var names = codes.Select(texts.Find).OfType<string>().ToList();
        var named = names.Count == codes.Count;
        var key = (codes.Count, named, leftOut: leftOut != null && codes.All(leftOut.Contains)) switch
        {
            (1, named: true, leftOut: true) when partly != null && partly.Contains(codes[0]) => "PROGRAM_NAMED_SETS_LEFT_OUT",
            (1, named: true, leftOut: true) => "PROGRAM_NAMED_LEFT_OUT",
            (1, named: true, leftOut: false) => "PROGRAM_NAMED_NOT_LOADED",
            (1, named: false, leftOut: false) => "PROGRAM_ONE_NOT_LOADED",
            (var count, named: true, leftOut: true) when count <= mostNamed => "PROGRAM_NAMES_LEFT_OUT",
            (var count, named: true, leftOut: false) when count <= mostNamed => "PROGRAM_NAMES_NOT_LOADED",
            (_, _, leftOut: true) => "PROGRAM_SOME_LEFT_OUT",
            _ => "PROGRAM_SOME_NOT_LOADED",
        };
        return texts._(key).Replace("{0}", string.Join(", ", names), StringComparison.Ordinal);
    }

    /// <summary>
    /// The programme or the catalogue that a full disk kept out may be stored while the list is shown, and the pictures and names that
    /// it kept out follow in a download.
    /// </summary>
    protected override void OnUpdate()
    {
        var downloadEnded = updateEnd.Passed();
        if (SpaceWait.StoredLater != storedLater || downloadEnded && SpaceWait.StoredLater > 0)
            OnEnable();
    }

    private void ShowCards(SessionPreview? preview)
    {
        foreach (var old in cards.Children.ToList())
            old.DestroyNow();
        if (preview == null)
            return;

        if (preview.WarmUp is { } warmUp)
            cards.AddChild(ProgramCards.Bookend("WarmUpCard", "WARM_UP", warmUp));
        foreach (var card in preview.Cards)
            cards.AddChild(ProgramCards.Exercise(card, JumpRepetitions));
        if (preview.CoolDown is { } coolDown)
            cards.AddChild(ProgramCards.Bookend("CoolDownCard", "COOL_DOWN", coolDown));
    }
}
