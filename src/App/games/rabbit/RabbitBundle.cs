namespace Aldimor.Games.Rabbit;

/// <summary>One landscape.</summary>
public sealed class RabbitScenario
{
    /// <summary>The start, the bends in order, and the nest.</summary>
    public float[][] path = [];

    /// <summary>Where carrots and traps may lie. Each game shows some of them.</summary>
    public float[][] carrots = [], traps = [];
}

public sealed class RabbitBundle : GameBundle
{
    /// <summary>The fewest carrots, and the fewest traps, that a landscape shows.</summary>
    public const int LeastShown = 3;

    private const int ScenarioCount = 9;

    /// <summary>A start, a bend and a nest.</summary>
    private const int ShortestPath = 3;

    /// <summary>For a bend; a trap costs as much.</summary>
    public int scoreValue;

    /// <summary>The tutorial's, then the game's from easy to hard.</summary>
    public RabbitScenario[] scenarios = [];

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        Require(scenarios is { Length: ScenarioCount }, $"There must be {ScenarioCount} scenarios.");
        var field = RabbitGameManager.Field;
        foreach (var (index, scenario) in scenarios.Index())
        {
            Require(scenario != null && scenario.path.AreSound(ShortestPath, field), $"Scenario {index} has no path within the field.");
            Require(scenario!.carrots.AreSound(LeastShown, field) && scenario.traps.AreSound(LeastShown, field),
                $"Scenario {index} needs {LeastShown} carrots and as many traps within the field.");
        }
    }
}
