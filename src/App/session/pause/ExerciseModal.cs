namespace Aldimor.MobileApplication.GUI;

/// <summary>A dialog that interrupts an activity. Time and the video go on when it closes, unless another dialog follows.</summary>
public abstract class ExerciseModal : Modal
{
    /// <summary>Set by the exercise page; runs first when the exercise is restarted or its movement measured again.</summary>
    public Action? replay;

    public override void dismiss(bool toOtherPopup = false)
    {
        base.dismiss(toOtherPopup);
        if (toOtherPopup)
            return;

        Time.Resume();
        Base.instance.videoMgr.play();
    }
}
