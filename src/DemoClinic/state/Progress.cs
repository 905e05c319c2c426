namespace Tarvo.DemoClinic;

/// <summary>What a patient's results add up to.</summary>
public sealed record Progress
{
    public int SessionsDone { get; init; }

    public DateOnly? LastSession { get; init; }

    public int Xp { get; init; }

    public IReadOnlyList<string> Badges { get; init; } = [];

    /// <summary>The exercise results received; one that was sent twice counts once.</summary>
    public int Results { get; init; }
}
