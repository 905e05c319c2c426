/*
 * Holds the cart game's pictures as Art objects, each wrapping a paint method that draws in world
 * units with y pointing up the track. Track is made per piece: Path computes a centre line, Beside
 * shifts it sideways, and PaintBed and PaintRails draw along the results. The ground is painted in
 * layers, each repeated above and below so that it can wrap. Randomness comes from fixed seeds, so
 * the order and number of draws from an Rng are part of the picture.
 */
using SkiaSharp;

namespace Aldimor.Games.Cart;

/// <summary>The mine, seen from above.</summary>
internal static class CartArt
{
    public const float ViewWidth = 24, ViewHeight = 15;

    private const float HalfGauge = 0.36f;
    private const float SleeperGap = 0.512f;
    /// <summary>
    /// Four steps make one sleeper gap; PaintRails counts points by that ratio, so the two must
    /// change together.
    /// </summary>
    private const float PathStep = SleeperGap / 4;

    /// <summary>How far along the track a bend is rounded off.</summary>
    private const float BendLength = 0.5f;

    /// <summary>Scenery keeps this far from the middle, clear of the lanes.</summary>
    private const float SceneryX = 5.6f;

    private static readonly Color Earth = Color.Hex("#4A3528"), Bed = Color.Hex("#76583F"), Wood = Color.Hex("#B98552");
    private static readonly Color Steel = Color.Hex("#DDE3EA"), Rust = Color.Hex("#8A4B2F"), Stone = Color.Hex("#7D838F");
    private static readonly Color Paintwork = Color.Hex("#D2583A"), Iron = Color.Hex("#23252B"), Flame = Color.Hex("#FFC95C");
    private static readonly Color[] Gems = [Color.Hex("#B388FF"), Color.Hex("#5CD3FF")];

    /// <summary>Where the crystals lie in the cart, in the order of their loading.</summary>
    private static readonly Vector2[] LoadSpots = [new(0, 0), new(-0.2f, 0.36f), new(0.2f, -0.36f), new(0.22f, 0.32f), new(-0.2f, -0.34f)];

    public static readonly Art Ground = new(ViewWidth, ViewHeight, PaintGround);
    public static readonly Art Cart = new(2, 2.4f, PaintCart);
    /// <summary>
    /// Static fields are initialised in the order in which they stand, so Gems has to come before
    /// this one, as LoadSpots has to come before Loads.
    /// </summary>
    public static readonly Art[] Crystals = [.. Gems.Select(gem => new Art(2, 2, canvas => PaintCluster(canvas, gem)))];

    /// <summary>By the number of crystals.</summary>
    public static readonly Art[] Loads =
        [.. Enumerable.Range(0, LoadSpots.Length + 1).Select(count => new Art(1.4f, 1.8f, canvas => PaintLoad(canvas, count)))];

    /// <summary>White, to be tinted. It turns about the cart.</summary>
    public static readonly Art Pointer = new(new Rect(-0.8f, 1, 1.6f, 2.5f), canvas =>
    {
        const string Arrow = "M-.16 1.3H.16V2.4H.55L0 3.25L-.55 2.4H-.16Z";
        // The wide dark stroke goes first; the thinner white one and the fill cover its middle and
        // leave a dark rim.
        canvas.Shape(Iron, Arrow, thickness: 0.24f);
        canvas.Shape(Color.White, Arrow, thickness: 0.1f);
        canvas.Shape(Color.White, Arrow);
    });

    private static readonly Art Pebble = new(1.4f, 1.4f, canvas => PaintRock(canvas, 0, 0, 0.5f));

    public static Particles Rubble() => new() { Art = Pebble, Burst = 12, Speed = (3, 7), Size = (0.25f, 0.6f), Spin = (-300, 300) };

    public static Art Track(CartPiece piece) => new(9, CartPiece.Length + 0.2f, canvas =>
    {
        // The dead ends look disused from the fork on, long before their rocks come into sight.
        var main = Path(piece, piece.exitIndex, CartPiece.Length / 2 + PathStep);
        var disused = piece.DeadEnds.Select(lane => Path(piece, lane, CartPiece.RocksY)).ToList();
        // The disused lanes go underneath, because up to the fork they share their course with the
        // live track, which must cover them there.
        disused.ForEach(path => canvas.Line(Bed.Darker(0.22f), 1.4f, path));
        disused.ForEach(path => PaintRails(canvas, path, Wood.Darker(0.45f), Rust));
        PaintBed(canvas, main);
        PaintRails(canvas, main, Wood, Steel);
        // Barriers and rocks come last, to lie on top of the rails that they block.
        foreach (var lane in piece.DeadEnds)
        {
            PaintBarrier(canvas, CartPiece.X(lane), CartPiece.RocksY - 0.35f);
            PaintRock(canvas, CartPiece.X(lane) - 0.1f, CartPiece.RocksY + 0.55f, 0.72f);
            PaintRock(canvas, CartPiece.X(lane) + 0.42f, CartPiece.RocksY + 0.15f, 0.36f);
        }
    });

    /// <summary>The middle of the track from the piece's entry to a lane: straight, across at 45 degrees, and straight again.</summary>
    private static List<Vector2> Path(CartPiece piece, int lane, float endY)
    {
        var (from, to) = (CartPiece.X(piece.entryIndex), CartPiece.X(lane));
        List<Vector2> path = [];
        // Half a step of slack keeps rounding errors from dropping the last point. Each x is the
        // mean of nine samples from 0.5 before y to 0.5 after it, which rounds the corners. At the
        // fork itself the track has thus already moved (0.125 + 0.25 + 0.375 + 0.5) / 9, about
        // 0.14, towards a lane further away than 0.5.
        for (var y = -CartPiece.Length / 2; y <= endY + PathStep / 2; y += PathStep)
            path.Add(new Vector2(Enumerable.Range(-4, 9).Average(i => Cornered(y + i * BendLength / 4)), y));
        return path;

        // Up to ForkY the distance is 0 and x stays on the entry lane; beyond it x moves one unit
        // for each unit of y until it reaches the target lane. If both lanes are the same, the
        // track stays straight.
        float Cornered(float y) => Maths.MoveTowards(from, to, Math.Max(0, y - CartPiece.ForkY));
    }

    /// <summary>The points of a path, moved to its right.</summary>
    private static List<Vector2> Beside(List<Vector2> path, float distance) =>
    [
        .. path.Select((point, i) =>
        {
            // The direction is taken between a point's two neighbours, and at the ends between the
            // end and its one neighbour. Turned clockwise it points right: (0, 1) gives (1, 0). A
            // negative distance therefore goes left. Neighbouring points must differ, since a zero
            // vector cannot be normalised.
            var along = Vector2.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            return point + new Vector2(along.Y, -along.X) * distance;
        }),
    ];

    /// <summary>
    /// The left edge is reversed so that the outline runs up one side and back down the other;
    /// otherwise it would cross itself.
    /// </summary>
    private static void PaintBed(SKCanvas canvas, List<Vector2> path) =>
        canvas.Polygon(Bed, [.. Beside(path, 0.76f), .. Enumerable.Reverse(Beside(path, -0.76f))]);

    private static void PaintRails(SKCanvas canvas, List<Vector2> path, Color wood, Color metal)
    {
        // Takes points 2, 6, 10 and so on, one every 0.512, starting half a gap from the path's
        // first point.
        foreach (var (left, right) in Beside(path, -0.54f).Zip(Beside(path, 0.54f)).Where((_, i) => i % 4 == 2))
            canvas.Line(wood, 0.18f, left, right);

        foreach (var side in (float[])[-HalfGauge, HalfGauge])
        {
            // The dark line lies 0.05 to the right and is drawn first, so it shows as a shadow
            // beside the rail.
            canvas.Line(Iron.WithAlpha(0.7f), 0.1f, Beside(path, side + 0.05f));
            canvas.Line(metal, 0.1f, Beside(path, side));
        }
    }

    private static void PaintBarrier(SKCanvas canvas, float x, float y) => canvas.Placed(x, y, () =>
    {
        canvas.Box(Brush.Shadow, 0.06f, -0.08f, 1.4f, 0.32f, 0.08f);
        canvas.Box(Color.White, 0, 0, 1.4f, 0.32f, 0.08f);
        foreach (var stripe in (float[])[-0.56f, -0.14f, 0.28f])
            canvas.Polygon(Colors.Alarm,
                new(stripe, -0.16f), new(stripe + 0.2f, -0.16f), new(stripe + 0.32f, 0.16f), new(stripe + 0.12f, 0.16f));
    });

    /// <summary>
    /// All shapes are drawn for a radius of 1 and scaled, so the shadow's offset grows with the
    /// rock.
    /// </summary>
    private static void PaintRock(SKCanvas canvas, float x, float y, float radius) => canvas.Placed(x, y, scale: radius, paint: () =>
    {
        const string Outline = "M-1 -.2L-.75 .55L-.15 .95L.6 .75L1 .05L.65 -.7L-.35 -.85Z";
        canvas.Placed(0.14f, -0.2f, () => canvas.Shape(Brush.Shadow, Outline));
        canvas.Shape(Stone, Outline);
        canvas.Shape(Stone.Lighter(0.32f), "M-1 -.2L-.75 .55L-.15 .95L.6 .75L.05 .05Z");
        canvas.Shape(Stone.Darker(0.22f), "M.05 .05L1 .05L.65 -.7Z");
    });

    /// <summary>
    /// The whole gem is filled first, then the light left half and the dark lower right facet are
    /// laid over it.
    /// </summary>
    private static void PaintGem(SKCanvas canvas, Color gem, float x, float y, float size) => canvas.Placed(x, y, scale: size, paint: () =>
    {
        canvas.Shape(gem, "M0 1L.62 .2L0 -1L-.62 .2Z");
        canvas.Shape(gem.Lighter(0.55f), "M0 1L0 -1L-.62 .2Z");
        canvas.Shape(gem.Darker(0.2f), "M0 .1L.62 .2L0 -1Z");
    });

    private static void PaintCluster(SKCanvas canvas, Color gem)
    {
        canvas.Glow(gem.WithAlpha(0.6f), 0, 0, 1);
        PaintGem(canvas, gem, -0.34f, -0.14f, 0.32f);
        PaintGem(canvas, gem, 0.36f, -0.18f, 0.28f);
        // The largest gem comes last, to overlap the two beside it.
        PaintGem(canvas, gem, 0, 0.04f, 0.56f);
        canvas.Star(Color.White, 0.26f, 0.44f, 0.16f, points: 4, waist: 0.3f);
    }

    /// <summary>
    /// Drawn from the bottom up. The nested boxes, 1.18 and 1.04 wide, leave a light rim of 0.07 at
    /// either side of the dark hollow.
    /// </summary>
    private static void PaintCart(SKCanvas canvas)
    {
        canvas.Box(Brush.Shadow, 0.12f, -0.14f, 1.44f, 1.9f, 0.24f);
        canvas.Box(Iron, 0, 0.5f, 1.62f, 0.46f, 0.1f);
        canvas.Box(Iron, 0, -0.5f, 1.62f, 0.46f, 0.1f);
        canvas.Box(Paintwork, 0, 0, 1.36f, 1.86f, 0.22f);
        canvas.Box(Paintwork.Lighter(0.25f), 0, 0.02f, 1.18f, 1.66f, 0.16f);
        canvas.Box(Paintwork.Darker(0.6f), 0, 0, 1.04f, 1.52f, 0.12f);
        foreach (var corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
            canvas.Disc(Steel, corner.X * 0.57f, corner.Y * 0.81f, 0.05f);
        canvas.Box(Iron, 0, 0.98f, 0.42f, 0.24f, 0.08f);
        canvas.Oval(Flame, 0, 1.05f, 0.3f, 0.2f);
    }

    private static void PaintLoad(SKCanvas canvas, int crystals)
    {
        // The same seed for each count puts the nuggets in the same places, so exchanging one load
        // for the next changes only the gems.
        var rng = new Rng(3);
        for (var nugget = 0; nugget < 22; nugget++)
        {
            var (x, y) = (rng.Range(-0.32f, 0.32f), rng.Range(-0.56f, 0.56f));
            canvas.Disc(Flame.Darker(0.35f), x + 0.02f, y - 0.03f, 0.16f);
            canvas.Disc(Flame.Lighter(rng.Range(0, 0.4f)), x, y, 0.14f);
        }

        // Taking the first spots keeps gems already loaded where they are; their colours
        // alternate.
        foreach (var (index, spot) in LoadSpots.Take(crystals).Index())
            PaintGem(canvas, Gems[index % Gems.Length], spot.X, spot.Y, 0.36f);
    }

    // It scrolls round and round, so what crosses the top edge is painted again at the bottom.
    private static void PaintGround(SKCanvas canvas)
    {
        canvas.Box(Earth, 0, 0, ViewWidth, ViewHeight);
        // Each layer is finished in all three copies before the next begins, or one copy's patches
        // could cover another's scenery. Each copy gets a new Rng with the same seed, without
        // which the top and bottom edges would not match.
        foreach (var layer in (Action<SKCanvas, Rng>[])[PaintPatches, PaintScenery, PaintWalls])
        {
            foreach (var y in (float[])[-ViewHeight, 0, ViewHeight])
                canvas.Placed(0, y, () => layer(canvas, new Rng(11)));
        }
    }

    private static void PaintPatches(SKCanvas canvas, Rng rng)
    {
        for (var patch = 0; patch < 150; patch++)
        {
            var shade = patch % 2 == 0 ? Earth.Darker(0.14f) : Earth.Lighter(0.05f);
            // The first 44 patches are broad; the other 106 are small specks strewn over them.
            var size = patch < 44 ? rng.Range(1f, 3.2f) : rng.Range(0.1f, 0.3f);
            canvas.Oval(shade, (rng.Value() - 0.5f) * ViewWidth, (rng.Value() - 0.5f) * ViewHeight, size, size * rng.Range(0.4f, 0.7f));
        }
    }

    private static void PaintScenery(SKCanvas canvas, Rng rng)
    {
        const int Count = 14;
        for (var item = 0; item < Count; item++)
        {
            var x = (item % 2 == 0 ? -1 : 1) * rng.Range(SceneryX, 9.4f);
            var y = ViewHeight * ((float)item / Count - 0.5f);
            // Items 0, 3, 6, 9 and 12 are crystals of alternating colour, 1 and 8 are lanterns,
            // one on each side, and the other seven are rocks.
            if (item % 3 == 0)
                Crystals[item / 3 % Crystals.Length].Paint(canvas, x, y, rng.Range(0.7f, 1));
            else if (item % 7 == 1)
                PaintLantern(canvas, x, y);
            else
                PaintRock(canvas, x, y, rng.Range(0.3f, 0.65f));
        }
    }

    private static void PaintLantern(SKCanvas canvas, float x, float y) => canvas.Placed(x, y, () =>
    {
        canvas.Glow(Flame.WithAlpha(0.4f), 0, 0, 2.6f);
        canvas.Ring(Iron, 0, 0.46f, 0.16f, 0.06f);
        canvas.Box(Flame, 0, 0, 0.44f, 0.6f, 0.12f);
        canvas.Oval(Color.White, 0, -0.04f, 0.16f, 0.3f);
        canvas.Shape(Iron, "M-.3 .24H.3L.14 .42H-.14Z M-.28 -.26H.28V-.38H-.28Z");
    });

    private static void PaintWalls(SKCanvas canvas, Rng rng)
    {
        // Twelve rows, from y = -7.5 to 6.25, with a six-cornered boulder on each side. The
        // deepest reaches in to 11.3 - 1.6 = 9.7, just beyond the outermost scenery centre at 9.4.
        for (var y = -ViewHeight / 2; y < ViewHeight / 2; y += 1.25f)
        {
            foreach (var side in (float[])[-1, 1])
            {
                var (x, radius, turn) = (side * rng.Range(11.3f, 12.2f), rng.Range(1.1f, 1.6f), rng.Range(0f, 60));
                var corners = Enumerable.Range(0, 6).Select(i => new Vector2(x, y) + Brush.Polar(radius, turn + 60 * i)).ToList();
                // The shadow falls towards the middle on both sides, hence the sign.
                canvas.Polygon(Brush.Shadow, corners.Select(corner => corner + new Vector2(-side * 0.25f, -0.15f)));
                canvas.Polygon(Earth.Darker(rng.Range(0.4f, 0.55f)), corners);
                canvas.Polygon(Earth.Darker(0.28f), new Vector2(x, y), corners[1], corners[2]);
            }
        }
    }
}
