/*
 * Assembles the disk game from its bundle and paints its still picture. Build creates the manager
 * with its scores and sounds, and then the scene, whose Ref calls fill the manager's object
 * fields. The manager later finds disks, targets and cell parts by child name, so the names given
 * here must match those it looks up. The disks, buttons and cells are all made at once, and the
 * manager shows or enables what a sequence needs.
 */
using SkiaSharp;
using static Aldimor.Games.ColorDisks.ColorsGameManager;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.ColorDisks;

/// <summary>The patient leads a hand over the buttons that light up on three disks, and so plays a tune.</summary>
public sealed class ColorsGame : GameDefinition<ColorsBundle>
{
    /// <summary>
    /// The three disks take the orders 2, 1 and 0 from the smallest up, so ButtonOrder must stay
    /// above 2.
    /// </summary>
    private const int DiskOrder = 0, ButtonOrder = 3, TargetOrder = 4, HandOrder = 5;
    private const float FingertipRadius = 0.12f;

    public override string Name => "Colors";

    public override int GoalCount => Sequences;

    protected override SceneObject Build(ColorsBundle bundle)
    {
        SceneObject[] tunes = [.. ColorsSounds.Music.Select(clip => Sound("music", clip, loop: true))];
        var game = new ColorsGameManager
        {
            scoreValue = bundle.scoreValue,
            combinationScoreValue = bundle.combinationScoreValue,
            audioNotes = [.. bundle.notes.Select(ColorsSounds.Note)],
            music = [.. tunes.Select(tune => tune.Require<SoundSource>())],
        };

        // At rest the hand is to stand over the middle of the disks.
        var rest = handOffset + (LeastMove + MostMove) / 2;
        // The manager places the hand within reach. As rest is (-2.6, -1.05) and reach stands at
        // the opposite point, the fingertip starts at the origin.
        return Assemble(game, new ColorsTutorial(game),
            View(ColorsArt.Hall, ColorsArt.ViewHeight / 2).Placed(0, ColorsArt.CameraY, -CameraDistance),
            new SceneObject("disks", bundle.buttons.Select(Disk)).Ref(out game.disks),
            Marks().Ref(out game.reachMarks),
            new SceneObject("allCells", Enumerable.Range(0, LongestSequence).Select(Cell))
                .Placed(0, ColorsArt.CellsY).Ref(out game.allCells),
            new SceneObject("reach",
                Thing("hand", ColorsArt.Glove, HandOrder)
                    .With(new Hand(), new RigidBody { IsKinematic = true }, new CircleCollider(FingertipRadius) { IsTrigger = true })
                    .Placed(rest.X, rest.Y).Ref(out game.hand)).Placed(-rest.X, -rest.Y),
            new SceneObject("tunes", tunes));
    }

    protected override void PaintPicture(SKCanvas canvas) => canvas.Placed(0, 0, scale: 0.8f, paint: () =>
    {
        // Painted at CameraY because the hall's own painter shifts by the opposite, which brings
        // its platter back under the disks.
        ColorsArt.Hall.Paint(canvas, y: ColorsArt.CameraY);
        // Goes from the largest down, since each disk would hide any smaller one painted before
        // it.
        for (var disk = DiskNames.Count - 1; disk >= 0; disk--)
        {
            ColorsArt.Disks[disk].Paint(canvas);
            var count = 4 + 2 * disk;
            for (var index = 0; index < count; index++)
            {
                var shape = new ButtonShape(disk, index, count);
                var color = myColor.colors[(index + 2 * disk) % myColor.colors.Count].col;
                canvas.Placed(shape.Centre.X, shape.Centre.Y, () => ColorsArt.PaintButton(canvas, shape, color));
            }
        }

        ColorsArt.Glove.Paint(canvas, 2, -0.6f, scale: 1.6f);
    });

    /// <summary>Over the disks, and under the hand.</summary>
    private static SceneObject Marks()
    {
        var marks = ReachMarks.Build(SideDistance, SideDistance, SideDistance);
        foreach (var mark in marks.Children)
            mark.Require<WorldSprite>().Order = TargetOrder;
        return marks;
    }

    private static SceneObject Disk(int buttons, int disk)
    {
        var plate = Thing(DiskNames[disk], ColorsArt.Disks[disk], DiskOrder + DiskNames.Count - 1 - disk,
            new SceneObject("buttons", Enumerable.Range(0, buttons).Select(index => Button(new ButtonShape(disk, index, buttons)))));
        // Only the smallest starts active. The manager's setDisks turns on the others as
        // currDiskLevel grows.
        return disk == 0 ? plate : plate.Inactive();
    }

    /// <summary>
    /// The collider starts disabled, as setButtonByID enables that of the lit button alone. The
    /// outlines are given about Centre, so the button has to be placed there.
    /// </summary>
    private static SceneObject Button(ButtonShape shape) =>
        Thing($"{Hand.ButtonPrefix}{shape.Index}", ColorsArt.Button(shape), ButtonOrder,
                Thing("target", ColorsArt.Target, TargetOrder).Inactive())
            .With(new PolygonCollider(shape.ConvexOutline()) { IsTrigger = true, Enabled = false }).Placed(shape.Centre.X, shape.Centre.Y);

    /// <summary>
    /// Made without a place: clearCells sets the cells in a centred row and hides those beyond the
    /// sequence's length.
    /// </summary>
    private static SceneObject Cell(int index) =>
        Thing($"cell{index}", ColorsArt.Socket, DiskOrder,
            Thing("cellColor", ColorsArt.Lamp, ButtonOrder),
            Thing("cellColorBlum", ColorsArt.Halo, TargetOrder));
}
