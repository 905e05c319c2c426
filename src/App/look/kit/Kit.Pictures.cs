using SkiaSharp;

namespace Aldimor.Look;

public static partial class Kit
{
    private const float LogoWordShare = 0.72f, InitialsShare = 0.4f;

    /// <summary>An icon, white unless a colour is given. Swap it with <see cref="Sprites.Of(Icons)"/>.</summary>
    public static SceneObject Icon(string name, Icons icon, float size = Sizes.Icon, Color? color = null) =>
        Picture(name, Sprites.Of(icon)).Tinted(color ?? Colors.Text).Size(size);

    /// <summary>An icon on a soft disc of its own colour: the picture at the top of a dialog or a notice.</summary>
    public static SceneObject Emblem(string name, Icons icon, float size = 176, Color? color = null) =>
        Disc(name, icon, size, (color ?? Colors.Accent).WithAlpha(0.16f), color ?? Colors.Accent);

    /// <summary>An image that keeps its sprite's proportions and shows nothing while it has none. Give it a size or let it flex.</summary>
    public static SceneObject Picture(string name, Sprite? sprite = null) =>
        new SceneObject(name).With(new SpriteImage { Sprite = sprite });

    /// <summary>A rounded view of a video, cropped to fill it. It shows the player on its own object unless it is given another.</summary>
    public static SceneObject Video(string name, float corner = Sizes.Corner) =>
        new SceneObject(name).With(new VideoView { Fit = ImageFit.Cover, CornerRadius = corner, BlocksPointer = false });

    /// <summary>
    /// What stands in a film's frame while the film is not on the tablet: the figure that <paramref name="standIn"/> poses, within
    /// <paramref name="margin"/> of the frame, before a soft disc unless it is <paramref name="plain"/>, on <paramref name="ground"/> or
    /// on the frame's own, with the <paramref name="words"/> that go with it. Add the stand-in to the frame, or to an object that shows
    /// with it.
    /// </summary>
    public static SceneObject StandIn(
        string name, FilmStandIn standIn, Insets margin, Color? ground = null, bool plain = false, params IEnumerable<SceneObject?> words)
    {
        var start = new Figure(BodyPose.Standing);
        var figure = plain ? Figure(name + "Figure", start) : Illustration(name + "Figure", start);
        standIn.figureImage = (plain ? figure : figure.Child(name + "FigureFigure")).Require<SpriteImage>();
        var shown = Layer(name, [figure.Fill(margin), .. words]);
        if (ground is { } color)
            shown.Background(color, 0);
        return shown.Inactive().Ref(out standIn.figure);
    }

    /// <summary>The jointed figure, as large as fits. Give it a size or let it flex.</summary>
    public static SceneObject Figure(string name, Figure figure) => Picture(name, Sprites.Of(figure));

    /// <summary>The figure before a soft disc, for the large picture of a screen.</summary>
    public static SceneObject Illustration(string name, Figure figure) =>
        new SceneObject(name, Figure(name + "Figure", figure).Fill()).With(new Drawing(DrawSpotlight));

    /// <summary>The running edition's mark and name.</summary>
    public static SceneObject Logo(string name = "Logo", float height = 72) =>
        Row(
                LogoMark(name + "Mark", height),
                Title(name + "Text", text: Edition.IsPartner ? Edition.PartnerName : Edition.StandardName).FontSize(height * LogoWordShare)
                    .Lines(1))
            .Named(name).Spaced(height / 4).Height(height);

    public static SceneObject LogoMark(string name, float size) =>
        Picture(name, Sprites.TarvoLogo).Size(size)
            .With(new ImageSwitcher { tarvoImage = Sprites.TarvoLogo, pulmovitaImage = Sprites.PulmovitaLogo });

    /// <summary>A person's disc, with initials if there are any (the empty text leaves room for them), else with an icon.</summary>
    public static SceneObject Avatar(string name, string? initials = null, float size = 72) =>
        initials == null
            ? Disc(name, Icons.Account, size, Colors.Secondary, Colors.Text)
            : new SceneObject(name, Number(name + "Text", initials, MathF.Max(FontSizes.Smallest, size * InitialsShare)).Fill())
                .Background(Color.Lerp(Colors.Secondary, Colors.Ground, 0.25f), Image.Round).Size(size);

    private static SceneObject Disc(string name, Icons icon, float size, Color fill, Color ink) =>
        new SceneObject(name, Icon(name + "Icon", icon, MathF.Round(size * 0.27f) * 2, ink).At(Anchor.Center)).Background(fill, Image.Round)
            .Size(size);

    private static void DrawSpotlight(SKCanvas canvas, SKRect box) =>
        canvas.DrawCircle(box.MidX, box.MidY, MathF.Min(box.Width, box.Height) / 2, Paints.Fill(Colors.Text.WithAlpha(0.045f)));
}
