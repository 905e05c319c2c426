namespace Aldimor.Games.Drawbridge;

/// <summary>Sends out walkers, as its children, during the tutorial's practice and during play.</summary>
public sealed class Spawner : Behaviour
{
    public required Func<SceneObject>[] Spawnable;
    public required DrawbridgeGameHandler gameHandler;

    /// <summary>The range of the seconds between two walkers.</summary>
    public float minTime = 4, maxTime = 8;

    /// <summary>Not 0 while the tutorial wants walkers.</summary>
    public int tutorialSteps;

    private float time;
    private int lastIndex = -1;

    /// <summary>How many walkers in a row were of the last one's kind.</summary>
    private int indexCount;

    protected override void OnUpdate()
    {
        if (!gameHandler.IsPlaying && tutorialSteps == 0)
            return;

        if (time >= 0)
        {
            time -= Time.Delta;
            return;
        }

        Object.AddChild(Spawnable[DrawKind()]());
        time = Rng.Shared.Range(minTime, maxTime);
    }

    /// <summary>The longer a run of one kind, the likelier it is that a repeat is drawn again.</summary>
    private int DrawKind()
    {
        var index = Rng.Shared.Range(0, Spawnable.Length);
        if (index == lastIndex && Rng.Shared.Range(0, indexCount) != 0)
            index = Rng.Shared.Range(0, Spawnable.Length);
        indexCount = index == lastIndex ? indexCount + 1 : 1;
        return lastIndex = index;
    }
}
