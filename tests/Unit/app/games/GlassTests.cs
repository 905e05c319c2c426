/*
 * Pours two liquids into a glass of three bare layers, then empties the same glass and fills it
 * again in another order, reading each liquid's fill through getFill.
 */
using Aldimor.Games.Water;
using static Aldimor.Games.Water.WaterGameManager;

namespace Tarvo.Tests;

public sealed class GlassTests : StageTest
{
    [Fact]
    public void A_layer_reads_as_the_height_of_its_top_and_never_above_the_rim()
    {
        var glass = new Glass { sprites = [Layer(), Layer(), Layer()] };
        Liquid first = new() { type = LiquidType.TWO }, second = new() { type = LiquidType.ONE };

        glass.addLiquid(first, 0.25f, layer: 0);
        glass.addLiquid(first, 0.25f, layer: 0);
        glass.addLiquid(second, 0.75f, layer: 1);
        // The first liquid's top is at 0.25 + 0.25 = 0.5. The second rests on it and would reach
        // 1.25, which is cut to 1.
        Assert.Equal((0.5f, 1f), (glass.getFill(first), glass.getFill(second)));

        // The next glass, in the other order.
        glass.empty();
        glass.addLiquid(second, 0.25f, layer: 0);
        // The first liquid was not poured again, so it must read 0 and not its old 0.5.
        Assert.Equal((0f, 0.25f), (glass.getFill(first), glass.getFill(second)));
    }

    private static SetMaterialLiquid Layer()
    {
        var layer = new SetMaterialLiquid { _shader = (_, _, _) => { }, rect = default };
        new SceneObject("layer", new SceneObject("foam").With(new FoamInGlass())).With(layer, new Valve());
        return layer;
    }
}
