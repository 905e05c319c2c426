/*
 * Assembles the scene of the monster hunt from a bundle's settings. Build makes the manager first,
 * with its light, ghost and shelf template, then fills its other references while the scene tree
 * is put together. The manager, the darkness and the torch's drawing share one SpotLight, so they
 * agree on where the light is. No shelf stands in the tree at first: the manager instantiates a
 * grid for each turn, and each shelf is given the monster templates in Kinds.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Monsters;

/// <summary>A monster shows itself for a moment, and the patient finds it again with a torch in the dark.</summary>
public sealed class MonstersGame : GameDefinition<MonstersBundle>
{
    /// <summary>
    /// Shelves and monsters have two orders each, on either side of DarknessOrder, 2: plain they
    /// are at 0 and 1, shining at 5 and 6.
    /// </summary>
    public const int ShelfOrder = 0, MonsterOrder = 1, ShiningShelfOrder = 5, ShiningMonsterOrder = 6;

    private const int DarknessOrder = 2, BeamOrder = 3, HaloOrder = 4, GhostOrder = 7;

    /// <summary>It keeps the top row under the game page.</summary>
    private const float GridY = -1.7f;

    /// <summary>Of the colliders, before their objects' scale.</summary>
    private const float MonsterWidth = 5, MonsterHeight = 4.2f, GhostWidth = 12, Thickness = 0.05f;
    private const float LowestGiggleHertz = 220, GiggleStepHertz = 90;

    private static readonly Template[] Kinds = [.. MonstersArt.Kinds.Select(Kind)];

    public override string Name => "Monsters";

    public override int GoalCount => 12;

    protected override SceneObject Build(MonstersBundle bundle)
    {
        var game = new MonstersGameManager
        {
            scoreValue = bundle.scoreValue,
            shelfTemplate = new Template("mensola", () =>
            {
                var shelf = new Mensola(Kinds);
                return new SceneObject("mensola", Thing("picture", null, ShelfOrder).Ref(out shelf.picture)).With(shelf);
            }),
            pointLight = new SpotLight(),
            ghost = new GostMovement { speed = bundle.ghostSpeed },
        };
        // The container stands at -1.7 + 5 = 3.3, and the manager places shelves 5 lower, so the
        // grid's middle comes back to GridY. The ghost's z of -1 puts it between the light and the
        // shelves, in the way of the manager's ray along +Z.
        return Assemble(game, new MonstersTutorial(game),
            View(MonstersArt.Room, MonstersArt.ViewHeight / 2),
            new SceneObject("container").Placed(0, GridY + MonstersGameManager.GridDrop).Ref(out game.container),
            new SceneObject("pointLight").With(game.pointLight).Placed(0, 0, -CameraDistance),
            ReachMarks.Build(sideways: 5, up: 2.5f, down: 3, order: ShiningMonsterOrder).Ref(out game.reachMarks),
            new SceneObject("darkness").With(new Darkness { Light = game.pointLight, Color = MonstersArt.Night, Order = DarknessOrder }),
            new SceneObject("torch").With(new WorldShape(canvas => MonstersArt.PaintTorch(canvas, game.pointLight)) { Order = BeamOrder }),
            Thing("ghost", null, GhostOrder).With(game.ghost, new CuboidCollider(GhostWidth, GhostWidth, Thickness))
                .Placed(0, 0, -1).Inactive());
    }

    protected override void PaintPicture(SKCanvas canvas) => MonstersArt.PaintPicture(canvas);

    private static Template Kind(Art[] sprites, int index)
    {
        // Made outside the factory, so that all monsters of a kind share one clip: kind 0 starts
        // at 220 Hz, kind 2 at 400.
        var giggle = MonstersSounds.Giggle(LowestGiggleHertz + index * GiggleStepHertz);
        return new Template("monster", () =>
        {
            var monster = new Monster(sprites);
            return new SceneObject("monster",
                    Thing("picture", null, MonsterOrder).Ref(out monster.picture),
                    Thing("halo", MonstersArt.Halo, HaloOrder).Inactive().Ref(out monster.halo))
                .With(monster, new CuboidCollider(MonsterWidth, MonsterHeight, Thickness))
                .With(new SoundSource { Clip = giggle, PlayOnEnable = false });
        });
    }
}
