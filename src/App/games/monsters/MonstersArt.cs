/*
 * Holds the vector art of the monsters game. Room, shelves, monsters and ghosts are static Art
 * built from the painters below, while PaintTorch draws from the light's current state.
 * ShowAtScale puts art on a scaled object through a cache of copies painted at that scale.
 * Painters go from back to front, with y pointing up.
 */
using SkiaSharp;

namespace Aldimor.Games.Monsters;

/// <summary>A child's room at night, and the friendly monsters on its shelves.</summary>
internal static class MonstersArt
{
    public const float ViewWidth = 32, ViewHeight = 20;

    public static readonly Color Night = Color.Hex("#090A1F").WithAlpha(0.92f);

    private static readonly Color Wallpaper = Color.Hex("#F3DDB0"), Wood = Color.Hex("#A5683A"), Ink = Color.Hex("#261B38");
    private static readonly Color Lamp = Color.Hex("#FFE9A0"), Sheet = Color.Hex("#E8F1FF"), Ivory = Color.Hex("#FFF8E6");
    /// <summary>
    /// Must stay above Kinds, whose initialiser reads it. Position matters too: the torch takes
    /// index 2 and the curtains index 3, so reordering recolours them.
    /// </summary>
    private static readonly Color[] Furs = [.. ((string[])["#45B649", "#8E5BE8", "#F2662E", "#2A9FE0", "#E5488F"]).Select(Color.Hex)];
    /// <summary>
    /// Multiplying an x by these paints a part on the left and mirrors it on the right.
    /// </summary>
    private static readonly float[] Sides = [-1, 1];

    /// <summary>Where the torch is held, just inside the bottom of the view.</summary>
    public static readonly Vector2 Hand = new(0, -10.6f);

    public static readonly Art Room = new(ViewWidth, ViewHeight, PaintRoom);
    public static readonly Art Halo = new(8, 8, canvas => canvas.Glow(Lamp.WithAlpha(0.75f), 0, 0, 4)) { IsSoft = true };

    /// <summary>Shelves as seen on the left of the room, in its middle and on its right.</summary>
    public static readonly Art mensolaSx = Shelf(slant: 0.5f), mensolaFront = Shelf(slant: 0), mensolaDx = Shelf(slant: -0.5f);

    /// <summary>Each kind of monster, in every colour.</summary>
    public static readonly Art[][] Kinds = [InEveryFur(PaintCyclops), InEveryFur(PaintFuzzball), InEveryFur(PaintBlob)];

    public static readonly IReadOnlyDictionary<GostMovement.Direction, Art> Ghosts = new Dictionary<GostMovement.Direction, Art>
    {
        [GostMovement.Direction.Left] = Ghost(-Vector2.UnitX),
        [GostMovement.Direction.Right] = Ghost(Vector2.UnitX),
        [GostMovement.Direction.Up] = Ghost(Vector2.UnitY),
        [GostMovement.Direction.Down] = Ghost(-Vector2.UnitY),
    };

    /// <summary>
    /// Scales match only when exactly equal, so every distinct scale of an art adds an entry that
    /// stays until the cache is cleared.
    /// </summary>
    private static readonly Dictionary<(Art Art, float Scale), Art> AtScales = [];
    /// <summary>
    /// Must come after AtScales, because the Clear delegate binds to that dictionary while the
    /// fields initialise.
    /// </summary>
    private static readonly ProcessState Statics = new(AtScales.Clear);

    /// <summary>
    /// Shows art on the picture of a scaled thing, as the thing's size. The art is painted at that scale and the picture undoes it, which
    /// makes it a copy of pixels: resampled, the shelves and monsters of a grid took most of a frame.
    /// </summary>
    public static void ShowAtScale(SceneObject picture, Art art)
    {
        // Uses X for both axes, so the parent must be scaled evenly, and already have its final
        // scale. At 0.5, a monster's 4.2 by 4 art becomes 2.1 by 2, and the world scale of one set
        // below shows it at that size.
        var scale = picture.Parent!.Transform.WorldScale.X;
        if (!AtScales.TryGetValue((art, scale), out var scaled))
            AtScales[(art, scale)] = scaled = new Art(new Rect(art.Bounds.Min * scale, art.Bounds.Size * scale), canvas => art.Paint(canvas, scale: scale));

        picture.Require<WorldSprite>().Art = scaled;
        picture.Transform.WorldScale = Vector3.One;
    }

    /// <summary>The torch, turned to its pool of light, and the beam between the two.</summary>
    public static void PaintTorch(SKCanvas canvas, SpotLight light)
    {
        const float LensAt = 2, LensRadius = 0.5f;
        // The rotation lays the x axis along the beam, so everything inside the placement is drawn
        // as if the torch pointed right.
        var way = light.Pool.XY - Hand;
        var degrees = MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees;
        canvas.Placed(Hand.X, Hand.Y, degrees: degrees, paint: () =>
        {
            var (reach, radius) = (way.Length(), light.Radius * 0.9f);
            // Drops the beam once the pool's near edge reaches the lens, where the shape would
            // fold over itself. A light of radius 2 gives 1.8 here, so the pool must be more than
            // 3.8 away.
            if (light.IsRunning && reach > LensAt + radius)
            {
                // Invariant formatting keeps the decimal point; a culture that writes commas would
                // corrupt the path. The arc runs round the pool's far side, so the beam takes in
                // the whole pool.
                canvas.Shape(Lamp.WithAlpha(0.13f), FormattableString.Invariant(
                    $"M{LensAt} {LensRadius}L{reach} {radius}A{radius} {radius} 0 0 0 {reach} {-radius}L{LensAt} {-LensRadius}Z"));
            }

            // Painted over the beam, hiding where it starts.
            canvas.Shape(Furs[2].Darker(0.25f), "M-1 .33H1.1L1.5 .58H2V-.58H1.5L1.1 -.33H-1Z");
            canvas.Box(light.IsRunning ? Lamp : Ink.Lighter(0.3f), LensAt, 0, 0.2f, 2 * LensRadius + 0.2f, 0.08f);
        });
    }

    public static void PaintPicture(SKCanvas canvas)
    {
        canvas.Box(Ink, 0, 0, 16, 7);
        canvas.Polygon(Lamp.WithAlpha(0.15f), new(-7, -3.5f), new(2.6f, 2.7f), new(3.5f, -3.1f));
        canvas.Disc(Wallpaper, 3.5f, -0.2f, 2.9f);
        mensolaFront.Paint(canvas, 3.5f, -1.4f, scale: 0.65f);
        Kinds[0][0].Paint(canvas, 3.5f, 0, scale: 0.9f);
        // These pairs lie outside the lit disc, so only eyes show in the dark.
        foreach (var eyes in (Vector2[])[new(0.5f, 2.5f), new(-5.5f, -0.6f), new(7.1f, 2.5f)])
        {
            PaintEye(canvas, eyes.X - 0.32f, eyes.Y, 0.26f);
            PaintEye(canvas, eyes.X + 0.32f, eyes.Y, 0.26f);
        }
    }

    /// <summary>
    /// Returns the arts in the order of Furs, five for each kind.
    /// </summary>
    private static Art[] InEveryFur(Action<SKCanvas, Color> paint) =>
        [.. Furs.Select(fur => new Art(4.2f, 4, canvas => paint(canvas, fur)))];

    private static Art Shelf(float slant) => new(new Rect(-4.2f, -1.5f, 8.4f, 1.9f), canvas =>
    {
        canvas.Box(Brush.Shadow, slant / 2, -0.7f, 7, 0.4f, 0.2f);
        foreach (var side in Sides)
            canvas.Placed(side * 2.4f, -0.5f, () => canvas.Shape(Wood.Darker(0.3f), "M-.3 0H.3Q.25 -.6 0 -.9Q-.25 -.6 -.3 0Z"));
        // Only the back edge moves with slant; the front stays at 3.6 either side. At 0.5 the back
        // corners lie at -2.8 and 3.8, within the art's 4.2. A much larger slant would need wider
        // bounds.
        canvas.Polygon(Wood.Lighter(0.25f), new(-3.6f, -0.2f), new(3.6f, -0.2f), new(3.3f + slant, 0.3f), new(-3.3f + slant, 0.3f));
        canvas.Box(Wood, 0, -0.38f, 7.2f, 0.4f, 0.08f);
    });

    private static Art Ghost(Vector2 look) => new(16, 18, canvas =>
    {
        // It floats a little above its shadow.
        canvas.Oval(Brush.Shadow, 0, -8.4f, 10, 1.2f);
        canvas.Shape(Sheet.WithAlpha(0.9f), "M-6 -7V2A6 6 0 0 0 6 2V-7Q4.5 -4 3 -6.5Q1.5 -9 0 -6.5Q-1.5 -4 -3 -6.5Q-4.5 -9 -6 -7Z");
        // The look shifts eyes and mouth together over a body that stays put. Looking left moves
        // the eyes from -2.1 and 2.1 to -3.5 and 0.7.
        foreach (var side in Sides)
            canvas.Oval(Ink, side * 2.1f + look.X * 1.4f, 2.6f + look.Y * 1.2f, 1.7f, 2.6f);
        canvas.Oval(Ink, look.X * 1.4f, -1 + look.Y * 1.2f, 1.8f, 2.2f);
    });

    private static void PaintRoom(SKCanvas canvas)
    {
        canvas.Box(Wallpaper, 0, 0, ViewWidth, ViewHeight);
        // Stripes run from -15 to 15 and stars from -8 to 8. The skirting and curtains come later
        // and cover those at the edges.
        for (var x = -15f; x < ViewWidth / 2; x += 2.5f)
        {
            canvas.Box(Wallpaper.Darker(0.06f), x, 0, 1.2f, ViewHeight);
            for (var y = -8f; y < ViewHeight / 2; y += 2)
                canvas.Star(Ivory, x, y, 0.28f);
        }

        canvas.Box(Wood.Darker(0.2f), 0, -9.7f, ViewWidth, 0.6f);
        canvas.Box(Ivory, 0, -9.2f, ViewWidth, 0.5f);
        foreach (var side in Sides)
        {
            canvas.Box(Furs[3].Darker(0.35f), side * 15, 0.5f, 2.4f, 19, 0.4f);
            for (var fold = 0; fold < 3; fold++)
                canvas.Box(Furs[3].Darker(0.15f), side * (14.2f + fold * 0.75f), 0.5f, 0.35f, 19, 0.17f);
        }
    }

    private static void PaintCyclops(SKCanvas canvas, Color fur)
    {
        // Limbs go first, so that the body hides where they join.
        PaintLimbs(canvas, fur);
        foreach (var side in Sides)
            canvas.Polygon(Wood, new(side * 0.4f, 1.1f), new(side * 1.2f, 1.85f), new(side * 1.05f, 0.7f));
        canvas.Box(fur, 0, -0.05f, 2.5f, 2.7f, 1.1f);
        PaintEye(canvas, 0, 0.45f, 0.58f);
        PaintGrin(canvas, -0.4f);
    }

    private static void PaintFuzzball(SKCanvas canvas, Color fur)
    {
        PaintLimbs(canvas, fur);
        // The spikes reach 0.4 beyond the disc painted over their middle, which leaves a furry
        // rim.
        canvas.Star(fur.Darker(0.15f), 0, 0.1f, 1.65f, points: 17, waist: 0.76f);
        canvas.Disc(fur, 0, 0.1f, 1.25f);
        PaintEye(canvas, -0.45f, 0.5f, 0.42f);
        PaintEye(canvas, 0.45f, 0.45f, 0.33f);
        PaintGrin(canvas, -0.2f);
    }

    private static void PaintBlob(SKCanvas canvas, Color fur)
    {
        // The stalks end at the centres of the three eyes painted below, which cover their tips.
        canvas.Shape(fur.Darker(0.15f), "M-.5 .3L-.9 1.3M0 .4V1.5M.5 .3L.9 1.3", thickness: 0.22f);
        canvas.Shape(fur, "M-1.7 -1.6Q-1.9 -1.2 -1.4 -.9C-1.4 1.2 1.4 1.2 1.4 -.9Q1.9 -1.2 1.7 -1.6Z");
        canvas.Disc(fur.Lighter(0.35f), -1, -1.1f, 0.2f);
        canvas.Disc(fur.Lighter(0.35f), 1.05f, -1.2f, 0.15f);
        PaintEye(canvas, -0.9f, 1.3f, 0.33f);
        PaintEye(canvas, 0, 1.5f, 0.33f);
        PaintEye(canvas, 0.9f, 1.3f, 0.33f);
        PaintGrin(canvas, -0.25f);
    }

    private static void PaintLimbs(SKCanvas canvas, Color fur)
    {
        canvas.Shape(fur.Darker(0.2f), "M-1.1 -.3Q-1.8 -.3 -1.8 .4M1.1 -.3Q1.7 -.3 1.75 -.9", thickness: 0.35f);
        foreach (var side in Sides)
            canvas.Oval(fur.Darker(0.25f), side * 0.65f, -1.38f, 1, 0.55f);
    }

    private static void PaintEye(SKCanvas canvas, float x, float y, float radius)
    {
        // The outline is 0.04 wide at any size, while pupil and glint scale with the radius: 0.58
        // gives a pupil of 0.29. The glint stays inside the pupil, so it remains visible against
        // the white.
        canvas.Disc(Ink, x, y, radius + 0.04f);
        canvas.Disc(Color.White, x, y, radius);
        canvas.Disc(Ink, x, y - radius * 0.1f, radius * 0.5f);
        canvas.Disc(Color.White, x - radius * 0.18f, y + radius * 0.1f, radius * 0.15f);
    }

    /// <summary>
    /// The given y is the mouth's straight upper edge; the mouth and its two teeth hang down from
    /// it.
    /// </summary>
    private static void PaintGrin(SKCanvas canvas, float y) => canvas.Placed(0, y, () =>
    {
        canvas.Shape(Ink, "M-.7 0H.7C.6 -.85 -.6 -.85 -.7 0Z");
        canvas.Shape(Color.White, "M-.5 0L-.35 -.3L-.2 0M.2 0L.35 -.3L.5 0");
    });
}
