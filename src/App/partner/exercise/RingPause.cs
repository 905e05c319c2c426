namespace Aldimor.Partner;

/// <summary>The pause panel of a ring page, which stands still for as long as the panel is shown.</summary>
public abstract class RingPause : Behaviour
{
    public required RingExercisePage page;

    public void Resume() => Object.SetActive(false);

    public virtual void Restart()
    {
        Resume();
        page.Restart();
    }

    public void Exit() => page.Leave();
}

/// <summary>The aerobic page's. A restart also forgets the ratings given so far.</summary>
public sealed class PulmoraPause : RingPause
{
    public override void Restart()
    {
        base.Restart();
        Helper.Require("FatiguePanel").FindDescendant(EffortFeedback.FatigueName)?.Require<EffortFeedback>().ResetForRestart();
    }
}

/// <summary>The respiratory page's.</summary>
public sealed class PulmoraPauseNewExer : RingPause;
