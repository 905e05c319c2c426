namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// The last page of a session. It awards the badges and has the session recorded and sent. Meanwhile the experience ring counts the points
/// that the exercises beside it earned, and then turns round to show the patient's level; each exercise keeps its bar and its score. A
/// session that closes here leaves the page by itself, and the countdown beside the button says when.
/// </summary>
public sealed class ResultBioPage : Page
{
    public const string Id = "resultBioPage";

    private const float StaySeconds = 12;
    private const float ReadingSeconds = 2;
    private const float DrainDelaySeconds = 0.5f;
    private const float LevelSeconds = 1.5f;
    private const char NoBreakSpace = '\u00A0';

    /// <summary>The share of the turn after which the caption speaks of the level.</summary>
    private const float CaptionChangesAt = 0.2f;

    /// <summary>The session's results, and the area of the earlier ones.</summary>
    public SceneObject up = null!, down = null!;
    public SceneObject exerListLeftParent = null!, exerListRightParent = null!;
    public Template barTemplate = null!;
    public SceneObject prevListParent = null!;
    public Template prevTemplate = null!;
    public SceneObject unlokedBadgesUI = null!;
    public ExperienceBar experience = null!;
    public LevelBar level = null!;
    public SceneObject turning = null!;

    /// <summary>The page's title, which names a practice run as one.</summary>
    public Text title = null!;

    /// <summary>Says, of an exercise done again from the patient's results, that its points go to no level and to no clinic.</summary>
    public Text practiceNote = null!;

    /// <summary>Says, of a session that was not done whole, how many of its exercises were done, skipped, stopped, not started.</summary>
    public Text partDone = null!;

    /// <summary>The seconds until the page leaves by itself, in a ring that empties with them.</summary>
    public Text leaveText = null!;
    public ProgressRing leaveRing = null!;
    public bool animate = true;
    public float animTime = 1.2f;

    /// <summary>The experience of earlier sessions, by day. Nothing fills it at present.</summary>
    public readonly SortedDictionary<DateTime, int> prevResults = [];

    private SessionOutcome outcome = new([], false, "", 0, default);
    private int startUserExeperience;
    private int badgesShown;

    private static ActivityMgr Engine => Base.instance.activityMgr;

    private static SaveSession Record => Helper.Require(SaveSession.ObjectName).Require<SaveSession>();

    /// <summary>The points that each exercise earned, over its sets and sides: what its bar shows, and what the ring adds up.</summary>
    private List<int> earnedByExercise = [];

    /// <summary>The points that the exercises could earn: 100 a set and side, or more where one earned more.</summary>
    private int MostExperience => Math.Max(100 * Engine.activities.Count, earnedByExercise.Sum());

    /// <summary>The badges that the session has earned, whether with its last exercise or on this page.</summary>
    private static List<string> badgesUnloked => Record.badges;

    public override void init()
    {
        base.init();
        startUserExeperience = User.xp;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        outcome = SessionOutcome.Of(Engine, Record.SessionScore);
        var closes = Engine.EndedSequences() && User.id != "" || Engine.currActivity is { abruptExit: true };

        // The badges are held only if the session's record carries them: a process that dies in between stores neither.
        DB.Current.InTransaction(() =>
        {
            if (Engine.currActivity is { } last && last.endTime != default)
                Record.DateStatistics(last);
            Record.checkBadges();
            if (closes)
                Send();
        });
        badgesUnloked.Skip(badgesShown).ToList().ForEach(unlokedBadgesUI.Require<BadgesResult>().AddBadge);
        badgesShown = badgesUnloked.Count;
        unlokedBadgesUI.SetActive(badgesUnloked.Count > 0);
        ShowPartDone(closes);
        turning.Size(unlokedBadgesUI.IsActiveSelf && partDone.Object.IsActiveSelf ? ResultsScreen.CompactRingSize : ResultsScreen.RingSize);
        fill();

        leaveRing.Object.SetActive(closes);
        if (closes)
            StartRoutine(waitAndDo(forcedExitClick, StaySeconds));
        else
            forcedExit();
    }

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        foreach (var list in (SceneObject[])[prevListParent, exerListLeftParent, exerListRightParent])
            list.DestroyChildren();
    }

    /// <summary>Leaves the page. The session's stored time goes only when nothing is left to resume.</summary>
    public void forcedExitClick()
    {
        Log.Info("forcedExitClick");
        if (Engine is { nextActivity: null, currActivity: { skipped: true } or { rtLogic.doneAcquiring: true } })
            Base.instance.activityTimer.ResetAndDelete();
        else
            Base.instance.activityTimer.ResetTimer();

        if (Edition.IsPartner && Helper.Find("PanelTriage") is { } PanelTriage)
        {
            PanelTriage.SetActive(true);
            PanelTriage.Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            GoToNextPageAndSendData();
        }
    }

    /// <summary>Runs the action once the delay is over, counting the seconds down on the leave ring meanwhile.</summary>
    private IEnumerator waitAndDo(Action action, float delay)
    {
        // The time under a notice of the tablet's storage does not count: the patient reads it, and then the page.
        for (var left = delay; left > 0; left -= StorageNotice.IsOpen ? 0 : Time.Delta)
        {
            leaveText.Value = DbText.Of((int)MathF.Ceiling(left));
            leaveRing.FillAmount = left / delay;
            yield return null;
        }

        action();
    }

    public static void GoToNextPageAndSendData() => Base.instance.guiMgr.showPageOfMenu(MessagePage.Id, MenuNames.Main);

    /// <summary>The session has not run to its end, or has no patient, and was not left: the engine goes on.</summary>
    private void forcedExit()
    {
        Log.Info($"forcedExit {Engine.currActivity}");
        StopAllRoutines();
        Engine.nextSequence();
    }

    /// <summary>
    /// Says, of a session that was not done whole, what became of the exercises that the page lists, and always how many were done; of
    /// one taken up again, also how many were done before the break, which the page does not list.
    /// </summary>
    private void ShowPartDone(bool closes)
    {
        partDone.Object.SetActive(closes && !outcome.Complete);
        var tally = ExerciseTally.Of(Engine);
        (string Key, int Count)[] parts =
        [
            ("RESULTS_EXERCISES_DONE", tally.Done), ("RESULTS_EXERCISES_SKIPPED", tally.Skipped),
            ("RESULTS_EXERCISES_STOPPED", tally.Stopped), ("RESULTS_EXERCISES_NOT_STARTED", tally.NotStarted),
            ("RESULTS_EXERCISES_BEFORE_BREAK", tally.Before),
        ];
        // A line breaks only between two counts, never inside one.
        partDone.Object.Require<DottedParts>().Show([.. parts.Where((part, i) => i == 0 || part.Count > 0)
            .Select(part => _(part.Key).Replace("{0}", DbText.Of(part.Count), StringComparison.Ordinal).Replace(' ', NoBreakSpace))]);
    }

    private void Send()
    {
        Log.Info("create result sequence");
        Record.CloseStatistics();
        (Object.Get<ResultSender>() ?? Object.Add<ResultSender>()).CreateResultSequence(null);
    }

    /// <summary>
    /// An exercise done again from the patient's results: its record is its best score there, and nothing adds its points to the
    /// patient's experience or sends them to the clinic.
    /// </summary>
    private static bool IsPractice => Engine.activities.Exists(activity => activity.bonusSequence);

    private void fill()
    {
        var practice = IsPractice;
        title.Object.Require<Translation>().Rekey(practice ? "RESULTS_PRACTICE_TITLE" : "SESSION_RESULTS");
        practiceNote.Object.SetActive(practice);
        Turn(0);
        m_Texts["expLabel"].Value = _("EXPERIENCE_LABEL");
        level.progressText?.Object.SetActive(false);
        fillExperience(0, animate: false);
        fillPrevious();

        var groups = GroupsOf(Engine.activities);
        earnedByExercise = groups.ConvertAll(group => group.Sum(activity => activity.EarnedPoints));
        var bars = populateExers(groups);
        fillExercise(bars, groups);
        if (practice)
            ShowLevelAsItStands();
        else
            StartRoutine(animAccumulating());
    }

    /// <summary>The level ring at once, at the experience that the practice left as it was, beside the words that say so.</summary>
    private void ShowLevelAsItStands()
    {
        level.setValueNow(Math.Max(startUserExeperience, User.xp), 100);
        Turn(1);
        m_Texts["expLabel"].Value = _("LEVEL");
        level.progressText?.Object.SetActive(true);
    }

    /// <summary>A session whose points pass the scores' sum fills the ring, and still shows all its points.</summary>
    private void fillExperience(float points, bool animate) =>
        experience.setValue(points, animate, animTime, Math.Max(MostExperience, points), xp: true, from_transp: true);

    private void fillPrevious()
    {
        down.SetActive(prevResults.Count > 0 && badgesUnloked.Count == 0);
        if (!down.IsActiveSelf)
            return;

        m_Texts["meanValue"].Value = $"{Math.Round(prevResults.Values.Average())} XP";
        foreach (var (day, earned) in prevResults)
            prevTemplate.Instantiate(prevListParent).Require<PrevRes>().setValue(day, earned, animate, animTime, MostExperience);
    }

    /// <summary>
    /// One bar an exercise, in the left and the right column by turns, whose rows then read in the order of their numbers, with the sides
    /// done as the programme's card names them, so that one exercise done for each side apart is told apart, and with a line that says
    /// so when it was stopped before its end.
    /// </summary>
    private List<ExerciseRes> populateExers(List<List<Activity>> groups)
    {
        var bars = new List<ExerciseRes>();
        foreach (var (i, group) in groups.Index())
        {
            var bar = barTemplate.Instantiate(i % 2 == 0 ? exerListLeftParent : exerListRightParent);
            bar.FindDescendant("name")?.Require<Text>().Value = _(group[0].name);
            var side = SideKey(group);
            bar.FindDescendant("side")?.Require<Text>().Value = side == null ? "" : _(side);
            bar.FindDescendant("side")?.SetActive(side != null);
            if (bar.FindDescendant("stopped") is { } stopped)
            {
                var why = StoppedKey(group);
                stopped.SetActive(why != null);
                stopped.Require<Translation>().Rekey(why ?? "RESULTS_STOPPED_PAIN");
            }
            bars.Add(bar.Require<ExerciseRes>());
        }

        return bars;
    }

    /// <summary>Why the exercise was stopped before its end, when it was: for pain, or because the session was left during it.</summary>
    private static string? StoppedKey(List<Activity> group) =>
        group.Exists(activity => activity.pain > 0) ? "RESULTS_STOPPED_PAIN"
        : group.Exists(ExerciseTally.IsStopped) ? "RESULTS_STOPPED_EARLY"
        : null;

    /// <summary>The runs of consecutive activities of one group, in order.</summary>
    private static List<List<Activity>> GroupsOf(IEnumerable<Activity> activities)
    {
        var groups = new List<List<Activity>>();
        foreach (var activity in activities)
        {
            if (groups is [.., [var first, ..] run] && first.group == activity.group)
                run.Add(activity);
            else
                groups.Add([activity]);
        }

        return groups;
    }

    /// <summary>
    /// The sides done, as the recap and the clinic have them: "LEFT", "RIGHT" or "BOTH" when all those that the exercise plans were done,
    /// "LEFT_ONLY" or "RIGHT_ONLY" when the other was not; "RESULT_SKIPPED" for an exercise skipped from its page with nothing of it
    /// measured, and null for one that shows no side or has none done. A side skipped from its page, one that pain kept from being
    /// started, or that the session was left in before it measured, is not done; one that pain stopped, or the lost sensor cut off after
    /// its start, was begun, and is: the row's own line says that it was stopped. Pain is said by that line, so a set that it ended is
    /// never called skipped, although the clinic gets it as such.
    /// </summary>
    private static string? SideKey(List<Activity> group)
    {
        var planned = SidesOf(group);
        // A side that pain, the session's end or the lost sensor cut off was begun too: what it did is in the results.
        var measured = group.FindAll(activity => activity is { ended: true, skipped: false } || ExerciseTally.IsStopped(activity));
        return SidesOf(measured) switch
        {
            [] when measured.Count == 0 && group.Exists(activity => activity is { ended: true, skipped: true }) => "RESULT_SKIPPED",
            [] => null,
            [var one] when planned.Count > 1 => one + "_ONLY",
            [var one] => one.ToString(),
            _ => "BOTH",
        };
    }

    private static List<Activity.Side> SidesOf(IEnumerable<Activity> activities) =>
        [.. activities.Where(activity => activity.showSide && activity.side != Activity.Side.NONE).Select(each => each.side).Distinct()];

    private void fillExercise(List<ExerciseRes> bars, List<List<Activity>> groups)
    {
        foreach (var (i, earned) in earnedByExercise.Index())
            bars[i].setValue(earned, 100 * groups[i].Count, animate, animTime, number: i + 1);
    }

    /// <summary>
    /// The ring counts the points that the session's exercises earned, as the patient's record added them up, so that the level ring
    /// ends on the experience that the statistics show. The bars are the points of each exercise, which add up to the ring's, and stay.
    /// </summary>
    private IEnumerator animAccumulating()
    {
        level.setValueNow(startUserExeperience, 100);
        yield return Wait.Seconds(ReadingSeconds);

        var userExeperience = Math.Max(startUserExeperience, User.xp);
        var earned = userExeperience - startUserExeperience;
        Log.Info($"start xp: {startUserExeperience} xp: {userExeperience}");
        level.setValue(userExeperience, animate: true, LevelSeconds, limit: 100, xp: false);
        fillExperience(earned, animate);
        yield return Wait.Seconds(DrainDelaySeconds + ReadingSeconds);

        yield return CountUp.Run(0, 1, animTime, (turned, elapsed) =>
        {
            Turn(turned);
            if (elapsed <= CaptionChangesAt)
                return;

            m_Texts["expLabel"].Value = _("LEVEL");
            level.progressText?.Object.SetActive(true);
        });
    }

    private void Turn(float share) => turning.Transform.LocalEuler = new Vector3(0, 180 * share, 0);
}
