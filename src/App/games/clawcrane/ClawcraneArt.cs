using SkiaSharp;

namespace Aldimor.Games.Clawcrane;

/// <summary>A fairground machine, its claw and its soft toys.</summary>
internal static class ClawcraneArt
{
    public const float ViewWidth = 31.36f, ViewHeight = 19.6f;

    /// <summary>
    /// The middle of the view, which keeps the machine's window under the game page's figures at the top, and the whole of the sight's
    /// reach above the tutorial's bar at the bottom.
    /// </summary>
    public const float ViewY = 0.16f;

    /// <summary>The colour of the sight until it has been over the target.</summary>
    public static readonly Color Searching = Color.Hex("#FF0000");

    /// <summary>The world's y of the top of the window's frame, above the crane's whole reach.</summary>
    public const float WindowTop = 6.55f;

    /// <summary>The glass, in the view, with its frame around it. It reaches below the lowest the sight goes.</summary>
    private const float WindowWidth = 17.4f, Frame = 0.175f, WindowBottom = -7.5f;
    private const float WindowHeight = WindowTop - Frame - WindowBottom, WindowY = (WindowTop - Frame + WindowBottom) / 2 - ViewY;

    /// <summary>The world's y of the rail that the crane runs on, above the claw when the sight is at its highest.</summary>
    private const float RailY = 6;

    /// <summary>How far the claw's hub hangs above the sight, and how high its cap and the trolley reach above their middles.</summary>
    private const float HubRise = 1.35f, HubCap = 0.475f, TrolleyCap = 0.3f;
    private const float OpenDegrees = 22, ClosedDegrees = -8;

    private static readonly Color Night = Color.Hex("#23174A"), Lacquer = Color.Hex("#C2367B"), Felt = Color.Hex("#1D4F70");
    private static readonly Color Steel = Color.Hex("#D5DDE8"), Ink = Color.Hex("#2A2033"), Bulb = Color.Hex("#FFE9A3");
    private static readonly Color Honey = Color.Hex("#FFC23D"), Cream = Color.Hex("#FFF3D6"), Blush = Color.Hex("#FF8FB1");
    private static readonly Color[] Plush = [Color.Hex("#9FB4FF"), Color.Hex("#7FDDBB"), Color.Hex("#D9A6F5")];

    public static readonly Art Cabinet = new(ViewWidth, ViewHeight, PaintCabinet);
    public static readonly Art Bear = new(3, 3, PaintBear);

    public static readonly Art[] Toys =
    [
        .. Plush.Select(fur => new Art(2, 2.6f, canvas => PaintRabbit(canvas, fur))),
        .. Plush.Select(fur => new Art(2, 2, canvas => PaintOctopus(canvas, fur))),
    ];

    /// <summary>White, to be tinted.</summary>
    public static readonly Art Sight = new(1.6f, 1.6f, canvas =>
    {
        const string Hairs = "M-.7 0H-.28M.28 0H.7M0 -.7V-.28M0 .28V.7";
        canvas.Ring(Ink, 0, 0, 0.48f, 0.19f);
        canvas.Shape(Ink, Hairs, thickness: 0.19f);
        canvas.Ring(Color.White, 0, 0, 0.48f, 0.11f);
        canvas.Shape(Color.White, Hairs, thickness: 0.11f);
    });

    /// <summary>The trolley on its rail, and the claw that hangs about the sight.</summary>
    /// <param name="grip">From 0, open, to 1, closed.</param>
    public static void PaintCrane(SKCanvas canvas, Vector2 sight, float grip)
    {
        var hub = sight + new Vector2(0, HubRise);
        canvas.Line(Steel.Darker(0.3f), 0.1f, hub, new Vector2(hub.X, RailY));
        canvas.Box(Steel.Darker(0.2f), hub.X, RailY, 1.5f, 2 * TrolleyCap, 0.2f);
        foreach (var side in (float[])[-1, 1])
        {
            canvas.Placed(hub.X + side * 0.25f, hub.Y, degrees: side * Maths.Lerp(OpenDegrees, ClosedDegrees, grip), paint: () =>
            {
                Vector2[] finger = [default, new(side * 0.8f, -0.6f), new(side * 0.85f, -1.5f), new(side * 0.35f, -2.05f)];
                canvas.Line(Ink, 0.3f, finger);
                canvas.Line(Steel, 0.19f, finger);
                canvas.Disc(Lacquer, finger[1].X, finger[1].Y, 0.13f);
            });
        }

        canvas.Box(Ink, hub.X, hub.Y + 0.1f, 1.1f, 0.75f, 0.3f);
        canvas.Box(Steel, hub.X, hub.Y + 0.1f, 1, 0.65f, 0.26f);
        canvas.Disc(Lacquer, hub.X, hub.Y + 0.1f, 0.17f);
    }

    /// <summary>The world's y of the highest point of the crane, drawn for the sight there.</summary>
    public static float CraneTop(Vector2 sight) => Math.Max(RailY + TrolleyCap, sight.Y + HubRise + HubCap);

    private static void PaintCabinet(SKCanvas canvas)
    {
        var scatter = new Rng(7);
        canvas.Gradient(Night, Night.Lighter(0.12f), 0, 0, ViewWidth, ViewHeight);
        for (var i = 0; i < 120; i++)
            canvas.Star(Bulb.WithAlpha(0.3f), scatter.Range(-ViewWidth / 2, ViewWidth / 2), scatter.Range(-ViewHeight / 2, ViewHeight / 2),
                scatter.Range(0.08f, 0.25f));

        canvas.Box(Lacquer.Darker(0.35f), 0, 0, WindowWidth + 3, ViewHeight);
        canvas.Box(Lacquer, 0, 0, WindowWidth + 2.4f, ViewHeight);
        canvas.Box(Cream, 0, WindowY, WindowWidth + 0.35f, WindowHeight + 0.35f, 0.3f);
        canvas.Gradient(Felt.Darker(0.45f), Felt, 0, WindowY, WindowWidth, WindowHeight);
        PaintBalls(canvas, scatter);
        canvas.Box(Steel.Darker(0.45f), 0, RailY - ViewY, WindowWidth, 0.3f);
        for (var y = 0.5f - ViewHeight / 2; y < ViewHeight / 2; y += 1.4f)
        {
            PaintBulb(canvas, -WindowWidth / 2 - 0.7f, y);
            PaintBulb(canvas, WindowWidth / 2 + 0.7f, y);
        }
    }

    /// <summary>The bed that the toys lie on, dim enough for them to stand out.</summary>
    private static void PaintBalls(SKCanvas canvas, Rng scatter)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(-WindowWidth / 2, WindowY - WindowHeight / 2, WindowWidth, WindowHeight));
        for (var y = WindowY + 4.3f; y > -ViewHeight / 2; y -= 0.62f)
        {
            for (var x = -WindowWidth / 2; x < WindowWidth / 2 + 0.5f; x += 0.85f)
            {
                var ball = Color.Lerp(Felt.Darker(0.25f + y * 0.025f), scatter.Pick(Plush), scatter.Range(0.02f, 0.14f));
                var centre = new Vector2(x + scatter.Range(-0.25f, 0.25f), y + scatter.Range(-0.2f, 0.2f));
                canvas.Disc(ball, centre.X, centre.Y, 0.5f);
                canvas.Oval(ball.Lighter(0.07f), centre.X - 0.15f, centre.Y + 0.22f, 0.3f, 0.2f);
            }
        }

        canvas.Restore();
    }

    private static void PaintBulb(SKCanvas canvas, float x, float y)
    {
        canvas.Glow(Bulb.WithAlpha(0.6f), x, y, 0.7f);
        canvas.Disc(Bulb, x, y, 0.22f);
    }

    private static void PaintBear(SKCanvas canvas)
    {
        canvas.Star(Honey.WithAlpha(0.25f), 0, 0, 1.5f, points: 12, waist: 0.72f);
        PaintBody(canvas, Honey);
        foreach (var side in (float[])[-1, 1])
        {
            canvas.Disc(Honey.Darker(0.12f), side * 0.47f, 0.8f, 0.24f);
            canvas.Disc(Cream, side * 0.47f, 0.8f, 0.12f);
        }

        canvas.Oval(Honey, 0, 0.36f, 1.25f, 1.08f);
        canvas.Oval(Cream, 0, 0.17f, 0.52f, 0.4f);
        PaintFace(canvas, 0.42f);
        canvas.Shape(Lacquer, "M0 -.24L-.36 -.06V-.42L.36 -.06V-.42Z");
        canvas.Disc(Lacquer.Lighter(0.2f), 0, -0.24f, 0.09f);
    }

    private static void PaintRabbit(SKCanvas canvas, Color fur)
    {
        PaintBody(canvas, fur);
        foreach (var side in (float[])[-1, 1])
        {
            canvas.Oval(fur.Darker(0.1f), side * 0.24f, 0.85f, 0.32f, 0.85f);
            canvas.Oval(Blush, side * 0.24f, 0.88f, 0.14f, 0.55f);
        }

        canvas.Oval(fur, 0, 0.2f, 1.05f, 0.88f);
        PaintFace(canvas, 0.28f);
    }

    private static void PaintOctopus(SKCanvas canvas, Color fur)
    {
        const string Arms = "M-.35 -.1Q-.5 -.6 -.8 -.4M-.15 -.1Q-.15 -.7 -.4 -.68M.15 -.1Q.15 -.7 .4 -.68M.35 -.1Q.5 -.6 .8 -.4";
        canvas.Oval(Brush.Shadow, 0, -0.7f, 1.8f, 0.45f);
        canvas.Shape(fur.Darker(0.15f), Arms, thickness: 0.26f);
        canvas.Oval(fur, 0, 0.2f, 1.25f, 1.15f);
        canvas.Oval(fur.Lighter(0.4f), -0.25f, 0.55f, 0.3f, 0.16f);
        PaintFace(canvas, 0.2f);
    }

    private static void PaintBody(SKCanvas canvas, Color fur)
    {
        canvas.Oval(Brush.Shadow, 0, -0.92f, 1.7f, 0.4f);
        canvas.Shape(fur.Darker(0.18f), "M-.3 -.2L-.62 -.42M.3 -.2L.62 -.42", thickness: 0.3f);
        canvas.Oval(fur.Darker(0.08f), 0, -0.5f, 0.95f, 0.9f);
        canvas.Oval(fur.Lighter(0.55f), 0, -0.56f, 0.52f, 0.55f);
        foreach (var side in (float[])[-1, 1])
        {
            canvas.Disc(fur, side * 0.42f, -0.83f, 0.21f);
            canvas.Disc(Cream, side * 0.42f, -0.83f, 0.1f);
        }
    }

    private static void PaintFace(SKCanvas canvas, float eyesY) => canvas.Placed(0, eyesY, () =>
    {
        foreach (var side in (float[])[-1, 1])
        {
            canvas.Disc(Ink, side * 0.23f, 0, 0.075f);
            canvas.Oval(Blush.WithAlpha(0.7f), side * 0.37f, -0.17f, 0.18f, 0.11f);
        }

        canvas.Oval(Ink, 0, -0.15f, 0.14f, 0.09f);
        canvas.Shape(Ink, "M-.11 -.27Q0 -.37 .11 -.27", thickness: 0.04f);
    });
}
