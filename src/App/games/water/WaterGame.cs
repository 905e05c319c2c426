/*
 * Builds the scene of the water game from its bundle, and paints its still picture for the choice
 * page. Build makes the layers, marks and streams first, hands them to a new WaterGameManager,
 * then adds the valves, which need that manager, and at last joins all in one tree. While the tree
 * is built, the Ref calls fill the manager's remaining references. Marks, streams and layers each
 * carry a Valve, by which they are matched to a liquid.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;
using static Aldimor.Games.Water.WaterGameManager;

namespace Aldimor.Games.Water;

/// <summary>The patient opens and closes valves, to fill glasses with layers of juice up to their marks.</summary>
public sealed class WaterGame : GameDefinition<WaterBundle>
{
    /// <summary>
    /// A higher order is drawn in front. The layers take one order each from TopLayerOrder upwards,
    /// so BubblesOrder must stay above TopLayerOrder + MostLiquids - 1.
    /// </summary>
    private const int StreamOrder = 0, FoamOrder = 1, TopLayerOrder = 2, BubblesOrder = 5, GlassOrder = 6, MarkOrder = 7;
    private const int ValveOrder = 8, HandleOrder = 9;
    private const float CounterSize = 0.95f, CounterGap = 0.65f;

    private static readonly Color[] PictureJuices = [Color.Hex("#FFA62B"), Color.Hex("#E8385A"), Color.Hex("#7ACB3F")];

    public override string Name => "Water";

    public override int GoalCount => Goal;

    protected override SceneObject Build(WaterBundle bundle)
    {
        var liquids = bundle.Liquids();
        SceneObject[] layers = [.. Enumerable.Range(0, MostLiquids).Select(Layer)];
        var game = new WaterGameManager
        {
            scoreValue = bundle.scoreValue,
            liquids = liquids,
            glass = new Glass { sprites = [.. layers.Select(layer => layer.Require<SetMaterialLiquid>())] },
            markers = [.. liquids.Select(Mark)],
            waterFalls = [.. liquids.Select(Stream)],
            waterFallStart = Vector3.UnitY * WaterArt.StreamLength,
            waterFallEnd = Vector3.Zero,
            waterFallOut = -Vector3.UnitY * WaterArt.StreamLength,
        };
        // Set only now because each valve keeps a reference to the manager.
        game.editorValve = [.. liquids.Select(liquid => Tap(liquid, game))];
        return Assemble(game, new WaterTutorial(game),
            View(WaterArt.Bar),
            new SceneObject("waterFalls", game.waterFalls),
            new SceneObject("valves", game.editorValve.Select(valve => valve.Object)),
            Thing("glass", WaterArt.Tumbler, GlassOrder,
                    new SceneObject("layers", layers),
                    new SceneObject("markers", game.markers),
                    new SceneObject("bubbles").With(WaterArt.Bubbles(BubblesOrder)).Placed(0, -1.4f).Inactive().Ref(out game.bubbles))
                .With(game.glass).Placed(0, -WaterArt.GlassHeight / 2),
            new SceneObject("glassCounter", Count("glassFilledCounter", 0, -CounterGap), Count("glassToBeFilledCounter", Goal, CounterGap))
                .Placed(WaterArt.Counter.X, WaterArt.Counter.Y).Ref(out game.glassCounter),
            new SceneObject("pouring").With(new SoundSource(), new ContinuousSound { clip = WaterSounds.Pouring }).Ref(out game.pourSound),
            new SceneObject("beach").With(new SoundSource(), new RandomSound { clips = WaterSounds.Background })
                .Ref(out game.randomBackground));
    }

    protected override void PaintPicture(SKCanvas canvas) => canvas.Placed(0, 0.25f, () =>
    {
        WaterArt.Bar.Paint(canvas);
        WaterArt.PaintTally(canvas, PictureJuices);
        foreach (var (index, juice) in PictureJuices.Index())
        {
            var valve = WaterArt.ValvePlace((LiquidType)index);
            WaterArt.Badge(new Liquid { type = (LiquidType)index, color = juice }).Paint(canvas, valve.X, valve.Y);
            // Each juice is a band one unit high, stacked from the bottom: the first covers -4 to
            // -3, and three reach -1.
            canvas.Box(juice, 0, index - WaterArt.GlassHeight + 0.5f, WaterArt.Inside.Width, 1);
        }

        WaterArt.Tumbler.Paint(canvas, 0, -WaterArt.GlassHeight / 2);
    });

    /// <summary>Every layer reaches down to the bottom, so an earlier one is drawn over a later.</summary>
    private static SceneObject Layer(int index)
    {
        var layer = new SetMaterialLiquid { _shader = WaterArt.PaintLiquid, rect = WaterArt.Inside };
        var foam = new FoamInGlass();
        // Glass finds the foam by the name "foam", and FoamInGlass takes the liquid's material
        // from its parent, so both the name and the nesting matter. The foam's place is the bottom
        // of the glass, y = -4 in the scene, from which it measures its rise. The layer's Valve
        // starts with a blank liquid, and Glass writes the type when it pours.
        return new SceneObject($"layer{index}",
                new SceneObject("foam").With(foam, new WorldShape(canvas => WaterArt.PaintFoam(canvas, foam)) { Order = FoamOrder })
                    .Placed(0, -WaterArt.GlassHeight / 2).Inactive())
            .With(layer, new Valve(), new WorldShape(layer.Paint) { Order = TopLayerOrder + MostLiquids - 1 - index });
    }

    private static SceneObject Mark(Liquid liquid) =>
        Thing($"mark{liquid.type}", WaterArt.Mark(liquid), MarkOrder).With(new Valve { liquid = liquid }).Inactive();

    private static SceneObject Stream(Liquid liquid)
    {
        // The splashes sit just above the bottom of the glass when the stream is at its pouring
        // place.
        var splashes = new SceneObject("splashes").With(WaterArt.Splashes(liquid.color, StreamOrder))
            .Placed(0, -WaterArt.GlassHeight + 0.2f);
        var stream = new SceneObject($"stream{liquid.type}", splashes);
        // Reads the position at each paint, so that the clip keeps up with the moving stream. For
        // this the stream must exist before its shape.
        var shape = new WorldShape(canvas => WaterArt.PaintStream(canvas, liquid.color, stream.Transform.Position.Y));
        shape.Order = StreamOrder;
        return stream.With(new Valve { liquid = liquid }, shape).Inactive();
    }

    private static Valve Tap(Liquid liquid, WaterGameManager game)
    {
        var valve = new Valve { mgr = game, sprites = WaterArt.Handles };
        var place = WaterArt.ValvePlace(liquid.type);
        // Starts in the look that is not highlighted, with the plain handle and no hint. The
        // handle is an object of its own, so it turns while the badge stays upright.
        Thing($"valve{liquid.type}", WaterArt.Badge(liquid), ValveOrder,
                Thing("handle", WaterArt.Handles[1], HandleOrder).Ref(out valve.rotationValve),
                Thing("hint", WaterArt.Hint, ValveOrder).Inactive().Ref(out valve.hintObject))
            .With(valve).Placed(place.X, place.Y);
        return valve;
    }

    /// <summary>
    /// The text is only the starting figure: 0 on the left of the board's slash, the goal on the
    /// right.
    /// </summary>
    private static SceneObject Count(string name, int count, float x) =>
        new SceneObject(name).With(new WorldText($"{count}") { Size = CounterSize }).Placed(x, 0);
}
