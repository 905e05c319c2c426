namespace Tarvo.Journeys;

/// <summary>What the driver printed for one command, and why it failed, if it did.</summary>
public sealed record Answer(IReadOnlyList<string> Lines, string? Error)
{
    public bool Ok => Error is null;
}
