using Aldimor.Games.Lumberjack;

namespace Tarvo.Simulator;

/// <summary>Strikes whenever a log stands and the axe can cut, and otherwise holds the axe up.</summary>
internal sealed class LumberjackPlayer : GamePlayer<LumberjackGameManager>
{
    public override float DegreesPerSecond => 150;

    protected override float ReachDegrees => LumberjackGameManager.RaisedDegrees;

    public override Vector2 Aim() =>
        new(Game.wood is { sprite.Enabled: true, axeCollider.Enabled: true } ? ReachDegrees : -ReachDegrees, 0);

    protected override Vector2 Along(Vector2 push) => new(-push.Y, 0);
}
