using Aldimor.Games.Flowers;

namespace Tarvo.Simulator;

/// <summary>Dips the tool into the pot and lifts it, over and over.</summary>
internal sealed class FlowersPlayer : GamePlayer<FlowersGameManager>
{
    public override float DegreesPerSecond => 40;

    protected override float ReachDegrees => FlowersGameManager.MostTilt;

    public override Vector2 Aim() => new(Game.vase.IsArmed ? FlowersGameManager.MostTilt : FlowersGameManager.LeastTilt, 0);

    /// <summary>Down and left both lower the tool.</summary>
    protected override Vector2 Along(Vector2 push) => new(-push.X - push.Y, 0);
}
