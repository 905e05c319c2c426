namespace Aldimor.MobileApplication.GUI;

/// <summary>A row that stands for one step of the guide. A tap takes the guide back to that step.</summary>
public sealed class VideoProgress : Behaviour
{
    public Text title = null!;
    public Text subTitle = null!;
    public Text number = null!;
    public Image progressImage = null!;
    public Image stateImg = null!;
    public Image check = null!;
    public FontWeight activeFont = FontWeight.Bold;
    public FontWeight deactiveFont = FontWeight.Regular;

    /// <summary>From 0.</summary>
    public int index;

    public enum State { PROGRESS, WAITING, DONE }

    public State state { get; private set; }

    /// <param name="stepNumber">From 1, as it is shown.</param>
    public void setUp(int stepNumber, string titleKey, string subtitleKey)
    {
        index = stepNumber - 1;
        number.Value = $"{stepNumber}";
        title.Value = Page._(titleKey);
        subTitle.Value = Page._(subtitleKey);
    }

    public void setState(State newState)
    {
        state = newState;
        title.Weight = state == State.PROGRESS ? activeFont : deactiveFont;
        stateImg.Color = state == State.WAITING ? Look.Colors.Raised : Look.Colors.Accent;
        check.Object.SetActive(state == State.DONE);
        number.Object.SetActive(state != State.DONE);
    }

    public void setProgress(float fraction) => progressImage.FillAmount = fraction;

    public void playMe() => EventNotification.center.send(new ForceStart(this, index));

    protected override void OnCreate() => Object.Add<KeltButton>().command = playMe;

    /// <summary>The guide is to go back to a step.</summary>
    public sealed class ForceStart(Component? sender, int index) : EventNotification.Notification(sender)
    {
        public int index { get; } = index;
    }
}
