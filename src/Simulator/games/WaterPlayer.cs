using Aldimor.Games.Water;

namespace Tarvo.Simulator;

/// <summary>Holds the valve open until the liquid is about to reach its mark.</summary>
internal sealed class WaterPlayer : GamePlayer<WaterGameManager>
{
    private const float OpenDegrees = 12, ShutDegrees = -WaterGameManager.ClosedDegrees - 10;

    /// <summary>The share of the glass that still runs in while the valve is turned back.</summary>
    private const float AfterFlow = 0.03f;

    protected override float ReachDegrees => 40;

    public override Vector2 Aim() => new(Game.glass.currFill < Game.CurrentMark - AfterFlow ? OpenDegrees : ShutDegrees, 0);
}
