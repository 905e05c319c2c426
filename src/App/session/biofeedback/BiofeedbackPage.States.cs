/*
 * Splits the exercise page's life into two states, which the page's state machine enters, updates
 * and leaves. The page begins with the tutorial for the first set and goes straight to the
 * exercise for later ones. Tutorial and exercise pass control through fields of the page: the
 * start button sets `timeStarted`, on which the tutorial gives way, and `startExer` sets
 * `hasBegun` after calibration, on which drawing begins. The page keeps one object of each state,
 * so their own fields outlast a change of state.
 */
namespace Aldimor.MobileApplication.GUI.Pages;

public abstract partial class BiofeedbackPage
{
    /// <summary>The exercise's video and spoken instruction, until the patient presses start.</summary>
    private sealed class TutorialState : FSMState<BiofeedbackPage>
    {
        private const float LeastVideoSeconds = 1;
        private const float CollectEverySeconds = 20;
        private const int BytesPerMebibyte = 1024 * 1024;

        private double lastLogTime;
        /// <summary>
        /// The answer for which the invitation was last written. It is the opposite of
        /// `Video.ShowsNoMovement`, so when the two are equal the label is out of date.
        /// </summary>
        private bool showsMovement;

        /// <summary>A video that cannot get that far must not hold the patient up.</summary>
        private static bool VideoWasSeen => Video.HasNothingToPlay
            || (Video.isPrepared && (Video.time > LeastVideoSeconds || Video.videoPlayer.Length <= LeastVideoSeconds));

        public static string VideoOf(Activity activity) => "LocalAssets/ExercisesVideos/" + activity.tutVideoName;

        public static void PlayVoice(BiofeedbackPage page) => TutorialVoice.Play(CurrentExercise, page);

        public override void enter(BiofeedbackPage entity)
        {
            var activity = CurrentExercise;
            Base.instance.audioMgr.PlayMusic();
            if (UsesXSens)
                devMgr.devMgr.play(SensorCode.XSens);

            // A press left over from an earlier round would otherwise send `update` on to the
            // exercise without a new one.
            entity.timeStarted = 0;
            activity.begun = false;
            entity.StartButton.Object.SetActive(true);
            entity.tutorialUI.SetActive(true);
            entity.exerciseUI.SetActive(false);
            entity.m_Texts["exerName"].Value = _(activity.name);
            entity.m_Texts["exerSet"].Value = SetOf(activity).ToUpperInvariant();

            if (User.singlePlan != null || activity == aMgr.currReferencedAct)
                PlayVoice(entity);
            Video.setVideoUrl(VideoOf(activity), play: true, loop: true);
            ShowInvitation(entity);
        }

        public override void update(BiofeedbackPage entity)
        {
            if (Time.Now - lastLogTime >= CollectEverySeconds)
                CollectGarbage();
            // Whether the video shows the movement is learnt only once it has tried to play.
            if (showsMovement == Video.ShowsNoMovement)
                ShowInvitation(entity);
            // The press is remembered, not refused: made 0.4 seconds into a longer video, it takes
            // effect once the video has passed 1 second.
            if (entity.timeStarted != 0 && VideoWasSeen)
                entity.mFsm.changeState(entity.mStates["exercise"]);
        }

        public override void exit(BiofeedbackPage entity)
        {
            entity.tutorialUI.SetActive(false);
            Helper.FindAll("TgtVideoImage").ForEach(image => image.SetActive(false));
            Video.restoreFullScreen();
        }

        private static string SetOf(Activity activity)
        {
            // Set 2 of 3 gives "2 / 3" after the translated word. The side's enum name is part of
            // a translation key, so renaming a side also needs a new key.
            var set = $"{_("SET")} {activity.sets} / {aMgr.totalSets}";
            return activity is { showSide: true, side: not Activity.Side.NONE } ? $"{set}  ·  {_($"{activity.side}_SIDE")}" : set;
        }

        private void ShowInvitation(BiofeedbackPage entity)
        {
            showsMovement = !Video.ShowsNoMovement;
            entity.m_Texts["exerStartLabel"].Value = Invitation(CurrentExercise).ToUpperInvariant();
        }

        /// <summary>
        /// A tool takes precedence over what the video shows, and only the first in the activity's
        /// list is named.
        /// </summary>
        private static string Invitation(Activity activity) => FirstTool(activity) is { } tool
            ? $"{_("PREPARE")} {_($"{tool}_ARTICLE")} {_("TOUCH_START_TOOLS")}"
            : _(Video.ShowsNoMovement ? "TOUCH_START_READY" : "TOUCH_START");

        // Better now than in the middle of the exercise.
        private void CollectGarbage()
        {
            lastLogTime = Time.Now;
            Helper.FreeMem();
            Log.Info($"{GC.GetTotalMemory(forceFullCollection: false) / BytesPerMebibyte} MB used");
        }
    }

    /// <summary>From the position countdown to the end of the set.</summary>
    private sealed class ExerciseState : FSMState<BiofeedbackPage>
    {
        public override void enter(BiofeedbackPage entity)
        {
            entity.exerciseUI.SetActive(true);
            entity.tutorialUI.SetActive(false);
            entity.StartButton.Object.SetActive(false);
            // A share of 1 fills the bar, which stays full with the whole time over it through
            // countdown and calibration, as `updateExer` does not run until `hasBegun`.
            entity.ShowTimeLeft(1, entity.normColor1, CurrentExercise.time);
            // Left true from the set before, this would make `endedCheck` return early and the new
            // set would never hand over.
            entity.exerDone = false;
            entity.CheckCalibBeforeStart();
        }

        public override void update(BiofeedbackPage entity)
        {
            try
            {
                if (entity.hasBegun && aMgr.currActivity is { isStarted: true })
                {
                    // Comes before the drawing, so that `updateExer` finds `IsHeldForSensor` up to
                    // date for this frame.
                    entity.WaitWithTheTime();
                    entity.updateExer();
                }
            }
            catch (Exception exception)
            {
                // A fault in the drawing must not keep the set from ending and being saved.
                Log.Error("Exception catched: " + exception);
            }

            entity.endedCheck();
        }

        public override void exit(BiofeedbackPage entity)
        {
            entity.exerciseUI.SetActive(false);
            entity.PauseButton.Object.SetActive(false);
            // Left running, the countdown's routine could still reach `startExer` after the state
            // has been left.
            entity.positioning?.Stop();
            entity.pauseExer();
            entity.hasBegun = false;
        }
    }
}
