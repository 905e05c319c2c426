namespace Aldimor.Activities;

// The walk through the list: guide, activity, recap, and on to the next, until the cool-down or the results.
public sealed partial class ActivityMgr
{
    private const float ReplayDelaySeconds = 0.1f;

    private static GUIMgr Gui => Base.instance.guiMgr;

    private static VideoEnv Guide => Base.instance.videoEnv;

    private Activity Current => currActivity ?? throw new InvalidOperationException("No activity is current.");

    /// <summary>Moves to the next activity, the first at the start of a session, and opens its guide.</summary>
    public void nextSequence()
    {
        LogIndex();
        Log.Info("NEXT ACTIVITY");
        currSetIndex = -1;
        currActIndex++;
        currActGroupIndex++;
        Log.Info("startig sequence");

        switch (currActivity)
        {
            case null:
                TakePlacement(null);
                ShowMainPage(SessionRecapPage.Id);
                break;
            case Game when prevActivity is { } previous && IsCalibratedAlike(previous, Current):
                goToNextActivity();
                break;
            case Game game:
                game.startTime = Clock.Now;
                activateGame();
                Guide.gameSetUp(showGame);
                ShowMainPage(VideoEnv.Id);
                break;
            case var activity:
                ShowMainPage(VideoEnv.Id);
                RunGuide(then: goToNextActivity);
                TakePlacement(activity);
                break;
        }
    }

    /// <summary>Starts the current activity if it has not run yet; otherwise goes on to the next one, or ends the session.</summary>
    public void goToNextActivity()
    {
        Gui.currentMenu?.disable();
        Base.instance.audioMex.reset();
        currSetIndex++;
        if (currActivity != null && currSetIndex <= 0)
        {
            StartActivity();
            return;
        }

        prevActivityDone = currActivity;
        if (!MoveOn())
        {
            EndActivities();
            return;
        }

        currSetIndex = 0;
        ShowPartnerPages(Current.Kind?.Menu == ActivityKinds.PartnerLayer);
        if (Current.Kind is { OpensItself: true })
        {
            Current.start(true);
            return;
        }

        TakePlacement(Current);
        ShowMainPage(VideoEnv.Id);
        Gui.currentMenu?.enable(false);
        RunGuide(then: StartActivity);
    }

    /// <summary>Shows the page that runs the current activity.</summary>
    public void StartActivity()
    {
        Current.reset(currSetIndex);
        TakePlacement(Current);
        switch (Current)
        {
            case Game:
                Log.Info("NEXT GAME");
                Base.instance.gameMgr.deactivateGame();
                Guide.nextStep();
                Gui.currentMenu?.enable(false);
                break;
            case { Kind: { Page: { } page } kind } activity:
                activity.PreparePage();
                Gui.showPageOfMenu(page, kind.Menu);
                break;
        }
    }

    /// <summary>Starts the current activity again, by way of the whole guide: placement, position and calibration.</summary>
    /// <param name="keepPosition">The patient is still in place, so that step is left out.</param>
    public void RestartActivity(bool keepPosition = false)
    {
        if (Current is Game game)
        {
            Helper.Find(game.name + "Game(Clone)")?.Destroy();
            Helper.Find(game.name)?.SetActive(false);
            loadSingleShotGame(game.Plan.Id);
            Time.Resume();
            return;
        }

        currSetIndex = -1;
        Current.rtLogic?.ResetSamples();
        Current.startTime = Clock.Now;
        if (!keepPosition)
            TakePlacement(null);
        ShowMainPage(VideoEnv.Id);
        Guide.setUp([true, !keepPosition, true], goToNextActivity, currActIndex, false);
    }

    public void EndActivities()
    {
        ShowPartnerPages(false);
        Log.Info("Ending the session");
        Base.instance.gameMgr.deactivateGame();
        database.Delete("patients_results");

        if (currActivity is not Game && SessionPlan.CoolDownCode != null)
        {
            Base.instance.audioMgr.LoadWUCDMusic(null);
            ShowMainPage(CoolDownPage.Id);
            return;
        }

        Base.instance.videoMgr.playerEnabled = false;
        currActivity?.endTime = Clock.Now;
        if (currActivity is Game)
            Stage.Load(SceneCatalog.Games);
        else
            ShowMainPage(ResultBioPage.Id);
    }

    public void forcedSessionEnd()
    {
        Base.instance.videoMgr.playerEnabled = false;
        ShowMainPage(ResultBioPage.Id);
    }

    public void backSequence()
    {
        currActIndex--;
        LogIndex();
        Log.Info("BACK ACTIVITY");
    }

    public void activateGame() => Base.instance.gameMgr.activateGame(Current.name);

    public void showGame()
    {
        var games = Gui.menus[MenuNames.Games];
        if (currActIndex == 0)
            games.setCurrentPage(GamePage.Id, false);
        Gui.showMenu(MenuNames.Games);
        if (currActIndex != 0)
            games.changePageTo(GamePage.Id, GUIMgr.NavMode.Backwards, 0);
    }

    /// <summary>The guide's steps for the current activity: strap, body position, calibration.</summary>
    public bool[] createSequenceTutorial()
    {
        if (Current.calibParams == null)
            Base.instance.appDevMgr.resetAllCalibrations();
        return [true, positionState != Current.positionState, Current.calibParams != null && needToCalibrate()];
    }

    /// <summary>Whether the sensor has moved since the last activity. On the trunk it stays put when the side changes.</summary>
    public bool needToCalibrate()
    {
        if (prevActivityDone is not { } done)
            return true;

        var changesLimb = done.side != Current.side && Current.strapState != STRAP_STATE.TRUNK;
        return done.name == Current.name
            ? Current.sets >= done.sets && changesLimb
            : done.positionState != Current.positionState || done.strapState != Current.strapState || changesLimb;
    }

    public void onNextExercise(EventNotification.Notification evt)
    {
        // A dialog left over an ended session has no exercise to end: the session's results are shown and sent.
        if (IsSessionClosed)
        {
            Log.Info("No next exercise: the session has closed");
            return;
        }

        var activity = Current;
        activity.skipped = ((Activity.NextEvt)evt).skipped;
        activity.ended = true;
        if (activity is Game)
        {
            Stage.FindTagged("GameController")?.Get<GamesManager>()?.exitingGame = true;
            Base.instance.gameMgr.deactivateGame();
            ShowMainPage(GameRecapPage.Id);
            return;
        }

        Record(activity);
        ShowMainPage(ExerRecapPage.Id);
    }

    /// <summary>
    /// Keeps the set that the sensor's loss cut off when the patient leaves the session from it: it counts as stopped once the patient
    /// has started it, and what it measured is sent and stored as skipped, as a set that pain ends, the session's first set too: its
    /// record begins with it, and the session is left through its results. It did not end on its page, and stays unended and to do when
    /// the session goes on. A set that measured nothing sends and stores nothing.
    /// </summary>
    public void KeepCutOffSet()
    {
        if (IsSessionClosed || SetUnderWay is not { } set)
            return;

        set.cutOff = true;
        if (set.duration <= 0)
            return;

        Log.Info("Keeping the set that the lost sensor cut off");
        set.skipped = true;
        Record(set);
    }

    public void onNextSequenceForced(EventNotification.Notification evt)
    {
        Current.skipped = true;
        Base.instance.audioMex.reset();
        Base.instance.gameMgr.deactivateGame();
        Base.instance.videoMgr.playerEnabled = false;
        if (Current is Game)
            Current.stop(true);
        ShowMainPage(Current is Game ? GameRecapPage.Id : ResultBioPage.Id);
    }

    /// <summary>
    /// The current set, once the patient has started it or it has measured something, until it ends: leaving the session now would cut
    /// it off. Never a game, nor a set whose own flow keeps its result.
    /// </summary>
    public Activity? SetUnderWay =>
        currActivity is { ended: false, Kind: not { IsRecorded: false } } set and not Game && (set.begun || set.duration > 0) ? set : null;

    private static bool IsSessionClosed => Helper.Find(SaveSession.ObjectName)?.Get<SaveSession>() is { IsClosed: true };

    /// <summary>Writes down the result of a set that has ended, and quiets the coaching.</summary>
    private static void Record(Activity activity)
    {
        // The result must not change while it is being written down.
        activity.rtLogic?.stop(true);
        activity.Conclude();
        if (activity.Kind is not { IsRecorded: false })
            Helper.Require(SaveSession.ObjectName).Require<SaveSession>().UpdateResultSequence(activity);
        Base.instance.audioMex.reset();
    }

    public void onReplayTut(EventNotification.Notification evt) => After(ReplayDelaySeconds, replayTut);

    private static void ShowMainPage([PageName] string page) => Gui.showPageOfMenu(page, MenuNames.Main);

    private static void ShowPartnerPages(bool partner)
    {
        Helper.Find(ActivityKinds.PartnerLayer)?.SetActive(partner);
        Helper.Find("Tarvo")?.SetActive(!partner);
    }

    private static bool IsCalibratedAlike(Activity a, Activity b) =>
        a.side == b.side && a.calibParams is { } first && b.calibParams is { } second
        && (first.bPos, first.sAgm, first.sOri) == (second.bPos, second.sAgm, second.sOri);

    private void RunGuide(Action then)
    {
        var steps = createSequenceTutorial();
        Current.startTime = Clock.Now;
        Guide.setUp(steps, then, currActIndex, true);
        Guide.nextStep();
    }

    /// <summary>Makes the next activity current, past the rest of the group after a skip. False when there is none.</summary>
    private bool MoveOn()
    {
        if (nextActivity is not { } next)
            return false;

        if (currActivity is not { skipped: true })
        {
            if (next.group != currActivity?.group)
                currActGroupIndex++;
            currActIndex++;
            return true;
        }

        currentGroupActivities.ForEach(activity => activity.skipped = true);
        if (EndedSequences())
        {
            currActIndex = activities.Count - 1;
            return false;
        }

        currActIndex = activitiesRef[++currActGroupIndex];
        return true;
    }

    private void replayTut()
    {
        if (Current.Kind?.Menu == ActivityKinds.BiofeedbackMenu)
        {
            (Gui.menus[ActivityKinds.BiofeedbackMenu].currentPage as BiofeedbackPage)?.onRestart();
        }
        else if (Current is Game)
        {
            (Gui.menus[MenuNames.Games].currentPage as GamePage)?.onRestart();
            Base.instance.gameMgr.restartGame();
            Base.instance.gameMgr.deactivateGame();
            Guide.setUp(Current.tutorialSteps, showGame, currActIndex, false);
            Guide.nextStep();
            Gui.showPageOfMenu(VideoEnv.Id, nameof(GamesMainMenu));
        }
    }
}
