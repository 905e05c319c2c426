/*
 * Runs the dialog that interrupts an exercise. setMessageType picks the texts and, for most types,
 * a retry action, and Say writes them onto the dialog's labels and button, so a later choice
 * replaces the one before. The retry button leads to replayTutorial or restartExercise, which
 * close the dialog, let the exercise's controls prepare and then restart the activity. Skipping
 * goes through nextExer, which sends an event instead.
 */
namespace Aldimor.MobileApplication.GUI;

/// <summary>
/// Tells the patient why the exercise cannot go on as prescribed, and offers to try again or to skip it. Choose the message with
/// <see cref="setMessageType"/> before showing it, or do both with <see cref="Raise"/>.
/// </summary>
public sealed class ExerciseMessage : ExerciseModal
{
    public const string ObjectName = "ExerciseMessage";

    public const string MaximalToLow = "MaximalToLow";
    public const string NoMovement = "NoMovement";
    public const string ExerciseToHard = "ExerciseToHard";
    public const string ExerciseToHard2 = "ExerciseToHard2";
    public const string WorkTreshold = "WorkTreshold";

    public Translation title = null!, desc = null!, backButtontrad = null!;
    public Button backButton = null!;

    /// <summary>
    /// Looked up by name on each use, so the dialog must already be among the modals. The cast
    /// throws if something else is registered under this name.
    /// </summary>
    public static ExerciseMessage Current => (ExerciseMessage)Base.instance.guiMgr.modals[ObjectName];

    private static ActivityMgr Engine => Base.instance.activityMgr;

    /// <summary>
    /// Pass one of the constants above: the dialog opens whatever the type, showing the texts that
    /// were set last. They are set before it opens, so it comes up with the new message.
    /// </summary>
    public static void Raise(string type)
    {
        Current.setMessageType(type);
        Base.instance.guiMgr.showModal(ObjectName);
    }

    /// <summary>An unknown type changes nothing.</summary>
    public void setMessageType(string type)
    {
        switch (type)
        {
            case MaximalToLow:
                Say("EX_MSG_MAXIMALTITLE", "EX_MSG_MAXIMAL_DESC", "RECALIBRATE", replayTutorial);
                break;
            case NoMovement:
                Say("EX_MSG_NO_MOV_TITLE", "EX_MSG_NO_MOV_DESC", "RECALIBRATE", replayTutorial);
                break;
            case WorkTreshold:
                // The title and the action stay the same either way; the advice alone depends on
                // whether the video shows the movement.
                var advice = Base.instance.videoMgr.ShowsNoMovement ? "EX_MSG_WORKTRESHOLD_PLAN_DESC" : "EX_MSG_WORKTRESHOLD_DESC";
                Say("EX_MSG_WORKTRESHOLD_TITLE", advice, "RECALIBRATE", replayTutorial);
                break;
            case ExerciseToHard:
                Say("EX_MSG_TO_HARD_TITLE", "EX_MSG_TO_HARD_DESC", "REGISTER_MOVEMENT", restartExercise);
                break;
            case ExerciseToHard2:
                // Without an action key, Say hides the retry button, which leaves skipping.
                Say("EX_MSG_TO_HARD2_TITLE", "EX_MSG_TO_HARD2_DESC");
                break;
        }
    }

    /// <summary>Goes through the whole guide again.</summary>
    public void replayTutorial()
    {
        Log.Info("Restart");
        Close();
        // Matches when there is an activity whose kind has controls. Otherwise the restart below
        // happens without a recalibration.
        if (Engine.currActivity is { Kind.Controls: { } controls } activity)
            controls.Recalibrate(activity);
        Engine.RestartActivity();
    }

    /// <summary>Measures the movement again. The patient stays in position, except for a jump.</summary>
    public void restartExercise()
    {
        Log.Info("RestartExercise");
        Close();
        var controls = Engine.currActivity?.Kind?.Controls;
        // The null-forgiving mark holds because controls can be non-null only if there is a
        // current activity.
        controls?.Remeasure(Engine.currActivity!);
        // Without controls the patient's position is kept.
        Engine.RestartActivity(keepPosition: controls?.KeepsPosition ?? true);
    }

    public void nextExer()
    {
        Log.Info("Skip");
        // Dismisses directly rather than through Close, so replay is not invoked on a skip.
        EventNotification.center.send(new Activity.NextEvt(this, 0, skipped: true));
        dismiss();
    }

    private static void Translate(Translation text, string key)
    {
        text.code = key;
        text.Retranslate();
    }

    private void Close()
    {
        replay?.Invoke();
        dismiss();
    }

    private void Say(string titleKey, string descriptionKey, string? actionKey = null, Action? action = null)
    {
        Translate(title, titleKey);
        Translate(desc, descriptionKey);
        // Set for each message, so the button comes back after one that hid it.
        backButton.Object.SetActive(actionKey != null);
        if (actionKey == null)
            return;

        backButtontrad.uppercase = true;
        Translate(backButtontrad, actionKey);
        // Assigned rather than added, so the action of an earlier message is replaced and does not
        // run as well.
        backButton.Clicked = action;
    }
}
