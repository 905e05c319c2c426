namespace Aldimor.MobileApplication.GUI;

/// <summary>
/// Takes a pain rating. It goes with every set of the exercise, which ends there as skipped. A game keeps no rating, so over one the
/// dialog asks for none: it only ends the game.
/// </summary>
public sealed class PainModal : Modal
{
    public const int WorstPain = 10;

    /// <summary>Ends the game for pain, as skipped, as a rating ends an exercise.</summary>
    public void endGame()
    {
        Log.Info("Game ended for pain");
        if (Base.instance.activityMgr.currActivity is Game game)
            game.endedForPain = true;
        EventNotification.center.send(new Activity.NextEvt(this, 0, skipped: true));
        dismiss();
    }

    public void nextExer(int rating)
    {
        foreach (var activity in Base.instance.activityMgr.currentGroupActivities)
            activity.pain = rating;
        EventNotification.center.send(new Activity.NextEvt(this, 0, skipped: true));
        dismiss();
    }

    public void back()
    {
        base.dismiss(toOtherPopup: true);
        Base.instance.guiMgr.showModal("PauseModal");
    }

    public override void dismiss(bool toOtherPopup = false)
    {
        base.dismiss();
        Time.Resume();
    }
}
