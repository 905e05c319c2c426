using Aldimor.Games.Cart;

namespace Tarvo.Simulator;

/// <summary>Points at the lane on which the next fork leads on.</summary>
internal sealed class CartPlayer : GamePlayer<CartGameManager>
{
    /// <summary>It puts each of the pointer's positions near the middle of its band.</summary>
    private const float DegreesPerLane = (CartGameManager.OneLaneDegrees + CartGameManager.TwoLanesDegrees) / 2;

    public override Vector2 Aim() => new(Game.Ahead is { } piece ? (piece.exitIndex - Game.currentSlotOn) * DegreesPerLane : 0, 0);
}
