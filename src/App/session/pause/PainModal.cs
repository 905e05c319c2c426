namespace Aldimor.MobileApplication.GUI;

/// <summary>Takes a pain rating. It goes with every set of the exercise, which ends there as skipped.</summary>
public sealed class PainModal : Modal
{
    public const int WorstPain = 10;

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
