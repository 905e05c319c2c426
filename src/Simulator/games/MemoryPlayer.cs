/*
 * Aims at the tutorial's mark while one is active, then at cards read straight from the board, and
 * at zero when no card qualifies.
 */
using Aldimor.Games.Memory;

namespace Tarvo.Simulator;

/// <summary>Knows where every pair lies.</summary>
internal sealed class MemoryPlayer : GamePlayer<MemoryGameHandler>
{
    public override float DegreesPerSecond => 120;

    protected override float ReachDegrees => 50;

    public override Vector2 Aim()
    {
        if (Game.reachMarks is { Object.IsActive: true, Next: { } mark })
            return Game.AnglesFor(mark);

        var open = Game.alreadyFlippedCard;
        // With no card open, the first in play will do; otherwise only its twin, and the open card
        // must not match itself.
        var wanted = Game.board.GetAllInChildren<MemoryCard>()
            .Find(card => card.Object.Tag == MemoryCard.InPlayTag && card != open && (open is null || card.cardIndex == open.cardIndex));
        return wanted is null ? Vector2.Zero : Game.AnglesFor(wanted.Transform.Position.XY);
    }
}
