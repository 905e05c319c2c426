namespace Aldimor.Connection;

/// <summary>Shows what the speech recogniser is doing. It shows nothing until the bridge gives it a state.</summary>
public sealed class SpeechIcon : Behaviour
{
    public enum SpeechSTATUS { listening, hearing, elaboration, nonReconized, inactive }

    /// <summary>"Not understood" stays long enough to be seen.</summary>
    private const float NotUnderstoodSeconds = 2;

    /// <summary>One picture for each state, in their order.</summary>
    public SceneObject[] statuses = [];

    public SpeechSTATUS curretStatus { get; private set; }

    /// <summary>An icon for a page, the size of a round button.</summary>
    public static SceneObject Build() => VoiceScreens.Icon();

    public void ChangeStatus(SpeechSTATUS status)
    {
        Log.Info($"SpeechIcon - From {curretStatus} to {status}");
        if (curretStatus == SpeechSTATUS.nonReconized && Object.IsActive)
            After(NotUnderstoodSeconds, () => Show(status));
        else
            Show(status);
    }

    public void Disable()
    {
        StopAllRoutines();
        Array.ForEach(statuses, picture => picture.SetActive(false));
    }

    private void Show(SpeechSTATUS status)
    {
        curretStatus = status;
        foreach (var (index, picture) in statuses.Index())
            picture.SetActive(index == (int)status);
    }
}

/// <summary>Makes a circle breathe.</summary>
public sealed class ListenAnim : Behaviour
{
    private const float Smallest = 0.75f, Largest = 1.1f, StepPerFrame = 0.0025f;

    public required SceneObject coloredCircle;

    private bool growing = true;

    protected override void OnUpdate()
    {
        var scale = coloredCircle.Transform.LocalScale;
        coloredCircle.Transform.LocalScale = scale + new Vector3(growing ? StepPerFrame : -StepPerFrame);
        growing = growing ? scale.X < Largest : scale.X <= Smallest;
    }
}

/// <summary>Turns a circle slowly clockwise.</summary>
public sealed class ElaboratingAnim : Behaviour
{
    private const float DegreesPerSecond = -25;

    public required SceneObject coloredCircle;

    protected override void OnUpdate() => coloredCircle.Transform.Rotate(0, 0, DegreesPerSecond * Time.Delta);
}
