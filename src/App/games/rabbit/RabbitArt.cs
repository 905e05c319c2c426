/*
 * Paints the pictures of the rabbit game in code. Fixed pictures are static fields; Landscape
 * makes one for a given path, traps and seed, and paints no ground of its own. Its painter walks
 * the path with Steps, lets Scatter find free spots, and gives each spot to a scenery painter
 * before the nest goes on top. Later shapes cover earlier ones, so the order of drawing matters
 * throughout. Random numbers come from a seeded generator made inside the painter, so painting
 * again repeats the picture.
 */
using SkiaSharp;

namespace Aldimor.Games.Rabbit;

/// <summary>A meadow with a sandy path, seen from above at a slant.</summary>
internal static class RabbitArt
{
    public const float ViewWidth = 20, ViewHeight = 12.5f;
    public const float PathWidth = 1.3f;

    /// <summary>How far scenery keeps from the path, the traps and other scenery.</summary>
    private const float Clearance = 1.75f;
    /// <summary>
    /// A try is refused where there is no room, so this is an upper limit on the scenery, and it
    /// ends the search on crowded ground.
    /// </summary>
    private const int SceneryTries = 90;

    private static readonly Color Grass = Color.Hex("#6FB04E"), Leaves = Color.Hex("#2F7D45"), Sand = Color.Hex("#E2C48B");
    private static readonly Color Bark = Color.Hex("#7B5232"), Root = Color.Hex("#F47B20"), Steel = Color.Hex("#39404B");
    private static readonly Color Petal = Color.Hex("#3D6FE0"), Berry = Color.Hex("#E5484D"), Stone = Color.Hex("#9AA3AD");

    public static readonly Art Meadow = new(ViewWidth, ViewHeight, PaintMeadow);

    /// <summary>Marks a bend that is still to be passed.</summary>
    public static readonly Art Bud = new(1.4f, 1.4f, canvas =>
    {
        canvas.Disc(Color.White.WithAlpha(0.45f), 0, 0, 0.56f);
        canvas.Ring(Petal, 0, 0, 0.56f, 0.07f);
        canvas.Shape(Leaves, "M0 -.36V0M0 -.34L-.2 -.16M0 -.34L.2 -.16", thickness: 0.08f);
        canvas.Shape(Petal, "M-.2 .34L-.08 .24L0 .4L.08 .24L.2 .34C.3 -.16 -.3 -.16 -.2 .34Z");
    });

    public static readonly Art Bloom = new(1.4f, 1.4f, canvas => PaintFlower(canvas, Petal.Lighter(0.3f), 0, 0, 0.42f));

    public static readonly Art Carrot = new(1.4f, 1.4f, canvas => canvas.Placed(0, 0, degrees: -35, paint: () =>
    {
        const string Outline = "M-.17 .2Q0 .32 .17 .2Q.14 -.2 0 -.5Q-.14 -.2 -.17 .2Z";
        canvas.Placed(0.08f, -0.04f, () => canvas.Shape(Brush.Shadow, Outline));
        canvas.Shape(Leaves, "M0 .2V.54M0 .2L-.17 .48M0 .2L.17 .48", thickness: 0.1f);
        canvas.Shape(Root, Outline);
        canvas.Shape(Root.Darker(0.3f), "M-.13 .08H0M.11 -.06H.02M-.07 -.2H0", thickness: 0.03f);
    }));

    public static readonly Art Trap = new(1.2f, 1.2f, canvas =>
    {
        canvas.Oval(Brush.Shadow, 0.04f, -0.07f, 1, 0.72f);
        canvas.Oval(Steel, 0, 0, 0.94f, 0.7f);
        canvas.Oval(Bark.Darker(0.3f), 0, 0, 0.76f, 0.52f);
        canvas.Box(Steel, 0, 0, 1.12f, 0.1f, 0.04f);
        canvas.Oval(Berry, 0, 0, 0.26f, 0.18f);
        for (var tooth = 0; tooth < 10; tooth++)
        {
            // Ten feet, 36 degrees apart from 18 to 342, stand on an oval along the steel rim;
            // each tooth points straight up from its foot, not outwards.
            var foot = Brush.Polar(1, 18 + 36 * tooth) * new Vector2(0.42f, 0.3f);
            canvas.Polygon(Stone.Lighter(0.7f), foot - new Vector2(0.07f, 0), foot + new Vector2(0.07f, 0), foot + new Vector2(0, 0.2f));
        }
    });

    private static readonly Art Star = new(1, 1, canvas => canvas.Star(Colors.Gold, 0, 0, 0.5f));

    public static Particles Dizziness(int order) =>
        new() { Art = Star, Rate = 10, Speed = (0.6f, 1.2f), Direction = (20, 160), Size = (0.25f, 0.4f), Order = order };

    /// <summary>The path with the nest at its end, amid scenery that is the same for the same seed.</summary>
    public static Art Landscape(Vector2[] path, Vector2[] traps, int seed) => new(ViewWidth, ViewHeight, canvas =>
    {
        // Draws come in a fixed order: two for each speck on the path, two for each try in
        // Scatter, then a scale for each spot. An extra draw changes everything after it.
        var rng = new Rng(seed);
        var along = path.Zip(path.Skip(1)).SelectMany(leg => Steps(leg.First, leg.Second)).ToList();
        // The darker line goes first and is 0.2 wider, so 0.1 of it shows as an edge on each side.
        canvas.Line(Grass.Darker(0.25f), PathWidth + 0.2f, path);
        canvas.Line(Sand, PathWidth, path);
        foreach (var step in along)
            canvas.Oval(Sand.Darker(0.12f), step.X + rng.Range(-0.4f, 0.4f), step.Y + rng.Range(-0.4f, 0.4f), 0.16f, 0.1f);

        // The point 1.5 above the path's end keeps room for the nest's trunk and crown. The index
        // follows the sorted order and trees use it up too: index 3 gives stones inside the field
        // but a tree outside it.
        foreach (var (index, spot) in Scatter(rng, [.. along, .. traps, path[^1] + Vector2.UnitY * 1.5f]).Index())
        {
            // Trees would hide where the rabbit can go.
            Action<SKCanvas> paint = !RabbitGameManager.Field.Contains(spot) ? PaintTree : index % 3 == 0 ? PaintStones : PaintBush;
            canvas.Placed(spot.X, spot.Y, () => paint(canvas), scale: rng.Range(0.8f, 1.05f));
        }

        canvas.Placed(path[^1].X, path[^1].Y, () => PaintNest(canvas));
    });

    private static IEnumerable<Vector2> Steps(Vector2 from, Vector2 to)
    {
        // Gives one step even for a leg of length 0, and keeps steps less than a third of a unit
        // apart: a leg of 4 gives 13 steps, about 0.31 apart. The end point is left out, because
        // the next leg starts there.
        var count = (int)(Vector2.Distance(from, to) * 3) + 1;
        return Enumerable.Range(0, count).Select(step => Maths.Lerp(from, to, (float)step / count));
    }

    /// <summary>Free spots, from far to near.</summary>
    private static IEnumerable<Vector2> Scatter(Rng rng, List<Vector2> taken)
    {
        List<Vector2> spots = [];
        for (var attempt = 0; attempt < SceneryTries; attempt++)
        {
            var spot = new Vector2((rng.Value() - 0.5f) * ViewWidth, (rng.Value() - 0.5f) * ViewHeight);
            if (taken.Concat(spots).All(other => Vector2.Distance(other, spot) > Clearance))
                spots.Add(spot);
        }

        // Nearer scenery is painted later, so it overlaps what stands behind it.
        return spots.OrderByDescending(spot => spot.Y);
    }

    private static void PaintMeadow(SKCanvas canvas)
    {
        var rng = new Rng(2);
        canvas.Box(Grass, 0, 0, ViewWidth, ViewHeight);
        // Items 0 to 39 are broad patches, which come first to lie under the rest; of the 220 that
        // follow, 44 are flowers and 176 are tufts.
        for (var item = 0; item < 260; item++)
        {
            var (x, y) = ((rng.Value() - 0.5f) * ViewWidth, (rng.Value() - 0.5f) * ViewHeight);
            if (item < 40)
                canvas.Oval(item % 2 == 0 ? Grass.Lighter(0.07f) : Grass.Darker(0.05f), x, y, rng.Range(2f, 4), rng.Range(1f, 1.8f));
            else if (item % 5 == 0)
                PaintFlower(canvas, Color.White, x, y, 0.11f);
            else
                canvas.Placed(x, y, () => canvas.Shape(Grass.Darker(0.2f), "M-.12 .14L-.05 0M0 .2V0M.12 .14L.05 0", thickness: 0.035f));
        }
    }

    private static void PaintFlower(SKCanvas canvas, Color color, float x, float y, float radius)
    {
        // Centres at 0.64 of the radius and discs of 0.36 add up to 1, so the petals end exactly
        // at the radius asked for.
        foreach (var petal in Enumerable.Range(0, 6).Select(index => Brush.Polar(radius * 0.64f, 60 * index)))
            canvas.Disc(color, x + petal.X, y + petal.Y, radius * 0.36f);
        canvas.Disc(Colors.Gold, x, y, radius * 0.36f);
    }

    private static void PaintFoliage(SKCanvas canvas)
    {
        // Each clump is x, y and radius.
        Vector3[] clumps = [new(-0.45f, 0, 0.42f), new(0.45f, 0, 0.42f), new(0, 0.22f, 0.54f)];
        foreach (var clump in clumps)
            canvas.Disc(Leaves.Darker(0.18f), clump.X, clump.Y, clump.Z);
        // A second pass, after all the dark discs, keeps one clump's dark edge from crossing the
        // next. Smaller and shifted up and left, the lighter discs leave that edge at the lower
        // right.
        foreach (var clump in clumps)
            canvas.Disc(Leaves, clump.X - 0.04f, clump.Y + 0.07f, clump.Z - 0.08f);
        canvas.Oval(Leaves.Lighter(0.16f), -0.14f, 0.48f, 0.44f, 0.26f);
    }

    private static void PaintBush(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.08f, -0.34f, 1.8f, 0.44f);
        PaintFoliage(canvas);
        foreach (var berry in (Vector2[])[new(-0.5f, 0.08f), new(0.04f, 0.02f), new(0.22f, 0.42f), new(0.56f, 0)])
            canvas.Disc(Berry.Lighter(0.5f), berry.X, berry.Y, 0.06f);
    }

    private static void PaintStones(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.12f, -0.24f, 1.3f, 0.3f);
        canvas.Shape(Stone, "M-.5 -.24L-.42 .14L-.08 .36L.3 .18L.4 -.24Z");
        canvas.Shape(Stone.Lighter(0.35f), "M-.42 .14L-.08 .36L.3 .18L-.1 .04Z");
        canvas.Shape(Stone.Darker(0.18f), "M.24 -.3L.32 -.06L.56 -.04L.68 -.3Z");
    }

    private static void PaintTree(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.1f, -0.7f, 1.8f, 0.5f);
        canvas.Shape(Bark, "M-.28 -.74Q-.12 -.4 -.16 .3H.16Q.12 -.4 .28 -.74Z");
        canvas.Placed(0, 0.4f, () => PaintFoliage(canvas), scale: 1.4f);
    }

    private static void PaintNest(SKCanvas canvas)
    {
        canvas.Oval(Brush.Shadow, 0.1f, -0.3f, 2.4f, 0.6f);
        canvas.Shape(Bark, "M-1.05 -.34Q-.56 .1 -.6 1.5H.6Q.56 .1 1.05 -.34Z");
        canvas.Shape(Bark.Darker(0.7f), "M-.44 -.34V.3C-.44 .94 .44 .94 .44 .3V-.34Z");
        canvas.Oval(Colors.Gold.Darker(0.15f), 0, -0.3f, 1.1f, 0.3f);
        // Foliage covers the top of the trunk, and the apples must follow it or they would be
        // hidden.
        canvas.Placed(0, 1.65f, () => PaintFoliage(canvas), scale: 1.6f);
        foreach (var apple in (Vector2[])[new(-0.8f, 1.7f), new(-0.1f, 2.3f), new(0.2f, 1.6f), new(0.9f, 1.85f)])
            canvas.Disc(Berry, apple.X, apple.Y, 0.13f);
    }
}
