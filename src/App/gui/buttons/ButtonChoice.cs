namespace Aldimor.GUI;

/// <summary>The button that offers an effort rating. While none may be given it looks disabled, and a tap says why.</summary>
public sealed class ButtonChoice : Behaviour
{
    public EffortFeedback effortFeedback = null!;
    public SceneObject notAllowText = null!;

    public bool allowFeedback
    {
        get;
        set
        {
            var button = Object.Require<Button>();
            var color = value ? Color.White : button.Colors.Disabled;
            button.Colors = button.Colors with { Normal = color, Hovered = color };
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
