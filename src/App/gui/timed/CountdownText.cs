namespace Aldimor.GUI;

/// <summary>Shows the whole seconds that are left of five, from its start on.</summary>
public sealed class CountdownText : Behaviour
{
    private const float StartSeconds = 5;

    public Text countdownText = null!;
    public float timer;

    public int seconds => (int)(timer % 60);

    protected override void OnStart() => timer = StartSeconds;

    protected override void OnUpdate()
    {
        timer -= Time.Delta;
        countdownText.Value = timer <= 0 ? "0" : $"{seconds}";
    }
}
