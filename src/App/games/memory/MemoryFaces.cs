/*
 * Paints the fruit on the memory cards as vector shapes. ByName runs every painter through Face,
 * which shrinks the drawing and hands it to MemoryArt.Card, and MemoryGame then looks the finished
 * art up by name. Painters work from back to front, so a later shape hides the rough ends of an
 * earlier one. Positive y points up: stalks sit at positive heights and the melon's round side
 * hangs below zero.
 */
using SkiaSharp;

namespace Aldimor.Games.Memory;

/// <summary>The cards' pictures: fruit that differs in outline as well as colour, painted within a unit of the origin.</summary>
internal static class MemoryFaces
{
    /// <summary>
    /// Shrinks a painter's unit to 0.38 of the card's, so the pineapple's crown, 1.04 high, ends
    /// about 0.4 above the card's middle.
    /// </summary>
    private const float Scale = 0.38f;

    private static readonly Color Red = Color.Hex("#E03A3E"), Green = Color.Hex("#3E9B4F"), Lime = Color.Hex("#A6C83F");
    private static readonly Color Yellow = Color.Hex("#F7C325"), Orange = Color.Hex("#F58220"), Purple = Color.Hex("#7B45A8");
    private static readonly Color Brown = Color.Hex("#6B4226"), Shine = Color.White.WithAlpha(0.55f);

    /// <summary>
    /// Looking up a name that is not a key here throws, so the names in a MemoryBundle must match
    /// these exactly, case included.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Art> ByName = new Dictionary<string, Art>
    {
        ["apple"] = Face(Apple),
        ["banana"] = Face(Banana),
        ["grapes"] = Face(Grapes),
        ["pear"] = Face(Pear),
        ["orange"] = Face(OrangeSlice),
        ["cherries"] = Face(Cherries),
        ["melon"] = Face(Melon),
        ["pineapple"] = Face(Pineapple),
        ["strawberry"] = Face(Strawberry),
        ["lemon"] = Face(Lemon),
    };

    private static Art Face(Action<SKCanvas> paint) => MemoryArt.Card(canvas => canvas.Placed(0, 0, () => paint(canvas), scale: Scale));

    /// <summary>A stalk with a leaf, growing from that height.</summary>
    private static void Stalk(SKCanvas canvas, float y) => canvas.Placed(0, y, () =>
    {
        // Starts at the given height. Apple, Pear and Lemon pass one just below their top edge and
        // paint the body afterwards, which hides the stalk's foot.
        canvas.Shape(Brown, "M0 0Q0 .22 -.1 .36", thickness: 0.09f);
        canvas.Shape(Green, "M0 .14Q.16 .5 .56 .38Q.4 .02 0 .14Z");
    });

    private static void Apple(SKCanvas canvas)
    {
        Stalk(canvas, 0.46f);
        canvas.Shape(Red, "M0 .48C.9 .9 1.1 -.3 .4 -.84Q.2 -.94 0 -.82Q-.2 -.94 -.4 -.84C-1.1 -.3 -.9 .9 0 .48Z");
        canvas.Shape(Shine, "M-.56 0Q-.56 .28 -.34 .34", thickness: 0.1f);
    }

    private static void Banana(SKCanvas canvas)
    {
        canvas.Shape(Yellow, "M.5 .7C.5 -.1 -.1 -.4 -.9 -.3L-.92 -.48C-.1 -1.2 1.3 -.5 .7 .72Z");
        canvas.Shape(Yellow.Darker(0.2f), "M.64 .5C.74 -.3 0 -.72 -.74 -.44", thickness: 0.05f);
        canvas.Shape(Brown, "M.6 .72L.58 .9M-.9 -.36V-.44", thickness: 0.17f);
    }

    private static void Grapes(SKCanvas canvas)
    {
        Stalk(canvas, 0.52f);
        // Builds the bunch from its tip upwards: row 0 has one grape at y -0.72, row 3 has four at
        // y 0.33.
        for (var row = 0; row < 4; row++)
        {
            for (var grape = 0; grape <= row; grape++)
            {
                // Dividing by 2f keeps halves, which centres the rows: row 1 lies at x -0.2 and
                // 0.2, row 3 from -0.6 to 0.6. Grapes 0.4 apart with radius 0.23 overlap slightly.
                var (x, y) = ((grape - row / 2f) * 0.4f, -0.72f + row * 0.35f);
                canvas.Disc(Purple.Darker(grape % 2 * 0.2f), x, y, 0.23f);
                canvas.Disc(Shine, x - 0.07f, y + 0.06f, 0.05f);
            }
        }
    }

    private static void Pear(SKCanvas canvas)
    {
        Stalk(canvas, 0.6f);
        canvas.Shape(Lime, "M0 .66C.42 .66 .24 .2 .54 -.12C.9 -.6 .44 -.96 0 -.96C-.44 -.96 -.9 -.6 -.54 -.12C-.24 .2 -.42 .66 0 .66Z");
        canvas.Shape(Shine, "M-.44 -.52Q-.48 -.3 -.32 -.14", thickness: 0.1f);
    }

    private static void OrangeSlice(SKCanvas canvas)
    {
        canvas.Disc(Orange, 0, 0, 0.88f);
        canvas.Disc(Orange.Lighter(0.8f), 0, 0, 0.76f);
        // A wedge spans about 38 of its 45 degrees, so pale pith shows between neighbours, and its
        // tip stops near 0.69, inside the pith's 0.76.
        for (var segment = 0; segment < 8; segment++)
            canvas.Placed(0, 0, () => canvas.Shape(Orange.Lighter(0.15f), "M.1 0L.64 .22Q.74 0 .64 -.22Z"), degrees: 45 * segment);
    }

    private static void Cherries(SKCanvas canvas)
    {
        canvas.Shape(Brown, "M-.46 -.2Q-.3 .4 .16 .76Q.2 .2 .44 -.3", thickness: 0.07f);
        canvas.Shape(Green, "M.16 .74Q.56 1.04 .9 .64Q.5 .42 .16 .74Z");
        foreach (var cherry in (Vector2[])[new(-0.46f, -0.4f), new(0.44f, -0.5f)])
        {
            // Painted after the stems, whose lower ends lie inside these discs and so disappear
            // behind them.
            canvas.Disc(Red.Darker(0.25f), cherry.X, cherry.Y, 0.39f);
            canvas.Disc(Shine, cherry.X - 0.14f, cherry.Y + 0.14f, 0.08f);
        }
    }

    private static void Melon(SKCanvas canvas) => canvas.Placed(0, 0.4f, () =>
    {
        // Half discs from largest to smallest leave a green rind, a pale band and red flesh. In
        // the reverse order the green one would cover the others.
        foreach (var (color, radius) in ((Color, float)[])[(Green, 1), (Lime.Lighter(0.6f), 0.88f), (Red.Lighter(0.2f), 0.8f)])
            canvas.Placed(0, 0, () => canvas.Shape(color, "M-1 0A1 1 0 0 1 1 0Z"), scale: radius);
        // Turning about the melon's centre fans the pips out at -60, -30, 0, 30 and 60 degrees,
        // all 0.52 from it and pointing towards it.
        for (var pip = 0; pip < 5; pip++)
            canvas.Placed(0, 0, () => canvas.Oval(Color.Black, 0, -0.52f, 0.08f, 0.16f), degrees: -60 + 30 * pip);
    });

    private static void Pineapple(SKCanvas canvas)
    {
        canvas.Shape(Green, "M-.2 .2L-.56 .7L-.22 .58L-.28 .94L-.08 .72L0 1.04L.08 .72L.28 .94L.22 .58L.56 .7L.2 .2Z");
        // The body's top reaches about 0.31 and so covers the crown's flat base at 0.2.
        canvas.Oval(Yellow.Darker(0.12f), 0, -0.34f, 1.04f, 1.3f);
        canvas.Shape(Brown, "M-.2 .2L.46 -.46M-.42 -.02L.34 -.76M-.48 -.42L.04 -.94M.2 .2L-.46 -.46M.42 -.02L-.34 -.76M.48 -.42L-.04 -.94",
            thickness: 0.04f);
    }

    private static void Strawberry(SKCanvas canvas)
    {
        canvas.Shape(Red.Lighter(0.1f), "M0 .6C1.2 .8 .6 -.6 0 -.94C-.6 -.6 -1.2 .8 0 .6Z");
        canvas.Shape(Green, "M0 .94L.12 .7L.56 .74L.3 .54L.42 .3L.12 .44L0 .22L-.12 .44L-.42 .3L-.3 .54L-.56 .74L-.12 .7Z");
        Vector2[] seeds = [new(-0.42f, 0.08f), new(0, 0), new(0.42f, 0.08f), new(-0.22f, -0.3f), new(0.22f, -0.3f), new(0, -0.6f)];
        foreach (var seed in seeds)
            canvas.Oval(Yellow.Lighter(0.5f), seed.X, seed.Y, 0.08f, 0.13f);
    }

    private static void Lemon(SKCanvas canvas) => canvas.Placed(0, -0.05f, degrees: 25, paint: () =>
    {
        // Painted inside the same placement as the fruit, so that the stalk tilts with it.
        Stalk(canvas, 0.46f);
        canvas.Shape(Yellow, "M-1 0L-.8 .18C-.5 .78 .5 .78 .8 .18L1 0L.8 -.18C.5 -.78 -.5 -.78 -.8 -.18Z");
        canvas.Shape(Shine, "M-.5 .16Q-.34 .4 -.06 .42", thickness: 0.1f);
    });
}
