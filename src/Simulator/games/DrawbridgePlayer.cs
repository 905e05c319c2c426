using Aldimor.Games.Drawbridge;

namespace Tarvo.Simulator;

/// <summary>Holds the bridge up while the foremost walker is an enemy.</summary>
internal sealed class DrawbridgePlayer : GamePlayer<DrawbridgeGameHandler>
{
    public override Vector2 Aim()
    {
        var foremost = Game.spawner.Object.Children.FirstOrDefault(walker =>
            walker.Transform.Position is { X: < DrawbridgeGame.HingeX, Y: > DrawbridgeGame.GroundY - 1 });
        var raise = Game.movementPhase || Game.initialized ? foremost?.Tag == BowMan.Enemy : Game.moveUp;
        return new Vector2(raise ? -DrawbridgeGameHandler.PlayDegrees : 0, 0);
    }

    // Up raises the bridge, as leaning left does.
    protected override Vector2 Along(Vector2 push) => new(push.X - push.Y, 0);
}
