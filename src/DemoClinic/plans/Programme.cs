namespace Tarvo.DemoClinic;

/// <summary>Sessions that follow each other, starting over after the last.</summary>
/// <param name="Sessions">How many sessions there are in all; when null, the programme never runs out.</param>
public sealed record Programme(IReadOnlyList<SessionPlan> Cycle, int? Sessions = null)
{
    /// <summary>A programme whose every session is these exercises.</summary>
    public static Programme Of(params PlanItem[] items) => new([new SessionPlan(items)]);
}

/// <summary>A day's exercises. Those of the partner edition's kinds make sessions of their own flows.</summary>
public sealed record SessionPlan(IReadOnlyList<PlanItem> Items)
{
    public bool WarmUp { get; init; }

    public bool CoolDown { get; init; }

    /// <summary>A key of the text tables, or the text itself; empty for none.</summary>
    public string MessageBefore { get; init; } = "";

    /// <inheritdoc cref="MessageBefore"/>
    public string MessageAfter { get; init; } = "";
}

/// <param name="Code">An exercise of the <see cref="Catalogue"/>.</param>
/// <param name="Sides">
/// Both means each side in turn for an exercise whose sensor is worn on a limb, and no side for one worn on the chest. Unsaid, it means
/// each side for an exercise that has sides, and no side for any other.
/// </param>
public sealed record PlanItem(string Code, int Sets = 1, Sides? Sides = null, Difficulty Difficulty = Difficulty.Easy)
{
    /// <summary>When set, the item is one set that carries this running number, whatever it is, as a faulty programme may.</summary>
    public int? SetNumber { get; init; }
}

public enum Sides { Both, Left, Right }
