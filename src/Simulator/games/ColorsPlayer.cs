using Aldimor.Games.ColorDisks;
using static Aldimor.Games.ColorDisks.ColorsGameManager;

namespace Tarvo.Simulator;

/// <summary>Leads the hand to each side that the tutorial asks for, and then to the lit button.</summary>
internal sealed class ColorsPlayer : GamePlayer<ColorsGameManager>
{
    private Vector2 target;

    public override float DegreesPerSecond => 80;

    public override Vector2 Aim()
    {
        if (Game.reachMarks is { Object.IsActive: true, Next: { } mark })
            target = mark;
        else if (Game.LitButton is { } button)
            target = button.Transform.Position.XY;
        return target / (MostMove - LeastMove) * 2 * MostDegrees;
    }
}
