/*
 * Puts the pairs game together: Build makes the handler that holds the rules, the table, the empty
 * board, the tutorial's reach marks and the cursor with its dwell ring. The handler fills the
 * board later from the card template and sprites given here. PaintPicture draws a still of the
 * game without any of those objects.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Memory;

/// <summary>Cards lie face down on a table, and the patient finds the pairs.</summary>
public sealed class MemoryGame : GameDefinition<MemoryBundle>
{
    public const int CardOrder = 1, LightOrder = 2;

    private const int CursorOrder = 3;

    public override string Name => "Memory";

    public override int GoalCount => 8;

    protected override SceneObject Build(MemoryBundle bundle)
    {
        // Pair n shows sprites[n], so the bundle needs at least half as many names as the largest
        // board has cards: ten for five columns by four rows.
        var game = new MemoryGameHandler
        {
            card = new Template("card", () => MemoryCard.Build(bundle.rotationSpeed)),
            sprites = [.. bundle.sprites.Select(name => MemoryFaces.ByName[name])],
        };
        // The painter reads selectionProgress from the handler whenever it runs, so nothing has to
        // push the value to the ring.
        var ring = new WorldShape(canvas => MemoryArt.PaintDwell(canvas, game.selectionProgress)) { Order = CursorOrder };
        return Assemble(game, new MemoryTutorial(game),
            View(MemoryArt.Table, MemoryArt.ViewHeight / 2),
            new SceneObject("board").Ref(out game.board),
            ReachMarks.Build(sideways: 5, up: 2.5f, down: 3).Ref(out game.reachMarks),
            Thing("cursor", MemoryArt.Cursor, CursorOrder + 1).With(ring).Ref(out game.cursor));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        // The whole width of the table, with its tea and its biscuits, and the cards on its cloth.
        MemoryArt.Table.Paint(canvas, scale: 0.8f);
        // Covers and cherries alternate, so the open cards form a pair.
        Art[] cards = [MemoryArt.Cover, MemoryFaces.ByName["cherries"], MemoryArt.Cover, MemoryFaces.ByName["cherries"]];
        foreach (var (index, card) in cards.Index())
            canvas.Placed(-4.05f + 2.7f * index, -0.7f, () => card.Paint(canvas), degrees: index % 2 == 0 ? 6 : -5, scale: 2.5f);
    }
}
