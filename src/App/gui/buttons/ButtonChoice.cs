namespace Aldimor.GUI;

/// <summary>The button that offers an effort rating. While none may be given it looks disabled, and a tap says why.</summary>
public sealed class ButtonChoice : Behaviour
{
    public EffortFeedback effortFeedback = null!;
    public SceneObject notAllowText = null!;

    /// <summary>While it is false the button looks disabled, and a tap says why.</summary>
    public bool allowFeedback
    {
        get;
        set
        {
            Object.Require<DisabledLook>().Held = !value;
            if (value)
                notAllowText.SetActive(false);
            field = value;
        }
    }

    public void FeedbackIfAllowed()
    {
        if (!allowFeedback)
        {
            Log.Info("Can't give a feedback");
            notAllowText.SetActive(true);
            return;
        }

        effortFeedback.isOptional = true;
        Log.Info("Can give a feedback");
        effortFeedback.StartFeedback();
    }
}
