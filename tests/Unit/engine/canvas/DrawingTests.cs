/*
 * Checks what reaches the screen, mostly by reading single pixels chosen just inside or outside an
 * edge. Scenes are shown through CanvasTest on a screen of 1920 by 1200 with the origin at the
 * bottom left, and the expected places follow from the sizes and anchors given. Other tests ask
 * when a new picture is needed, how often a sprite is painted, what becomes of unreadable pictures
 * and how an animator moves between states.
 */
using System.Text;
using SkiaSharp;

namespace Tarvo.Tests;

public class DrawingTests : CanvasTest
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Only_a_visible_change_asks_for_a_new_picture()
    {
        Show(
            Words("7").Ref(out Text text).At(Anchor.Center),
            Words("hidden").Ref(out Text hidden).Inactive(),
            new SceneObject("view", Plate("content").Dock(Edge.Top, 3000).Ref(out var content)).With(new ScrollView { Content = content })
                .Fill());
        // Showing the scene was itself a change, so it is taken here; otherwise the check below
        // would find it.
        Display.TakeChange();

        (text.Value, text.Color, hidden.Value) = ("7", Color.White, "other");
        // Setting the same text and colour again, altering an inactive object and letting an idle
        // scroll view run must not ask for a drawing.
        RunFrames(5);
        Assert.False(Display.TakeChange());

        text.Value = "8";
        Assert.True(Display.TakeChange());
    }

    [Fact]
    public void Orders_masks_and_groups_decide_what_shows()
    {
        // This canvas is added first, yet its higher order puts it on top.
        Stage.Add(new SceneObject("over", Plate("red", Red).Size(10).At(Anchor.BottomLeft)).AsCanvas(order: 1));
        Show(
            Plate("black", Color.Black).Fill(),
            new SceneObject("window", Plate("large").Size(400)).With(new Mask(), new CanvasGroup { Alpha = 0.2f }).Size(100));

        // The window covers x from 910 to 1010. Inside it, white at 0.2 over black gives 51, which
        // is #33; at 1020 the large plate is cut off by the mask.
        Assert.Equal(["#FF0000", "#333333", "#000000"], [PixelAt(5, 5), PixelAt(1000, 600), PixelAt(1020, 600)]);
        Assert.Equal(new Rect(910, 550, 100, 100), Stage.Find("large")!.VisibleRect);
    }

    [Fact]
    public void What_lies_beneath_shows_wherever_the_image_over_it_is_not_wholly_opaque()
    {
        // The half unit in y lets the lower edge cover only part of a pixel row. The last check
        // reads that row, where red must still show through.
        static SceneObject Over(string name, float x, Color color, float corner = 0) => Plate(name, color)
            .Set<Image>(image => image.CornerRadius = corner).Size(200).At(Anchor.BottomLeft, x, 100.5f);
        Show(
            Plate("red", Red).Fill(),
            Over("opaque", 100, Color.Black),
            Over("seeThrough", 400, Color.Black.WithAlpha(0.5f)),
            Over("rounded", 700, Color.Black, corner: 100),
            new SceneObject("faded", Over("inside", 0, Color.Black)).With(new CanvasGroup { Alpha = 0.5f }).Fill(new Insets(Left: 900)),
            new SceneObject("window", Plate("large", Color.Black).Size(400))
                .With(new Image { Color = Color.Clear, CornerRadius = 100 }, new Mask()).Size(200).At(Anchor.BottomLeft, 1300, 100),
            Plate("half", Color.Black).Set<Image>(image => image.FillAmount = 0.5f).Size(200).At(Anchor.BottomLeft, 1600, 100));

        // The samples go from left to right. Half-transparent black over red gives 7F, whether the
        // colour or the group is transparent. The points at 702 and 1302 lie in corners cut away
        // by a radius of 100, and the last two fall on the filled and the empty half of one image.
        Assert.Equal(
            ["#000000", "#7F0000", "#FF0000", "#000000", "#7F0000", "#FF0000", "#000000", "#FF0000"],
            [PixelAt(200, 200), PixelAt(500, 200), PixelAt(702, 102), PixelAt(800, 200), PixelAt(1000, 200), PixelAt(1302, 102),
             PixelAt(1610, 200), PixelAt(1790, 200)]);
        Assert.NotEqual("#000000", PixelAt(200, 100));
    }

    /// <summary>A line that tops an area stops flush with the area's side; any other has round ends, which stand out by half its width.</summary>
    [Theory]
    [InlineData(false, "#FF0000")]
    [InlineData(true, null)]
    public void A_flat_ended_line_stops_at_its_first_point(bool flat, string? beforeStart)
    {
        // With a width of 20, a round end reaches back from x = 100 to 90 and colours the pixel at
        // 95, while a flat end leaves the background there.
        Show(new SceneObject("line").With(new Polyline { Color = Red, Width = 20, FlatEnds = flat, Points = [new(100, 100), new(300, 100)] })
            .Size(400).At(Anchor.BottomLeft).Pivot(0, 0));
        Assert.Equal((beforeStart ?? Renderer.Background.ToString(), "#FF0000"), (PixelAt(95, 100), PixelAt(105, 100)));
    }

    /// <summary>
    /// Each row gives a point inside the quarter and one outside. From the left, a quarter of 100
    /// ends at x = 25, between 10 and 30. The round fills start at the top, so clockwise takes the
    /// upper right quarter and counter-clockwise the upper left.
    /// </summary>
    [Theory]
    [InlineData(FillMode.FromLeft, 10, 50, 30, 50)]
    [InlineData(FillMode.FromBottom, 50, 10, 50, 30)]
    [InlineData(FillMode.Clockwise, 75, 75, 25, 75)]
    [InlineData(FillMode.CounterClockwise, 25, 75, 25, 25)]
    public void A_quarter_fill_shows_the_right_quarter(FillMode mode, int x, int y, int emptyX, int emptyY)
    {
        Show(Plate("bar", Red).Set<Image>(image => (image.FillMode, image.FillAmount) = (mode, 0.25f)).Size(100).At(Anchor.BottomLeft));
        Assert.Equal(("#FF0000", Renderer.Background.ToString()), (PixelAt(x, y), PixelAt(emptyX, emptyY)));
    }

    [Fact]
    public void A_material_changes_the_picture_of_its_own_image_alone()
    {
        var bar = Materials.Bar(Red, track: Color.Black);
        var (first, second) = (new Image { Material = bar }, new Image { Material = bar });
        Show(new SceneObject("first").With(first).Dock(Edge.Bottom, 50), new SceneObject("second").With(second).Dock(Edge.Top, 50));

        // Both images were given the same material, but a change made through one must not reach
        // the other. The first bar is now white up to x = 960 with its track beyond, and the
        // second is still full and red.
        first.Material.SetFloat("_Fill", 0.5f).SetColor("_Color1", Color.White).SetColor("_Color2", Color.White);
        Assert.Equal(["#FFFFFF", "#000000", "#FF0000"], [PixelAt(900, 25), PixelAt(1000, 25), PixelAt(1000, 1175)]);
    }

    [Fact]
    public void Pictures_are_decoded_by_content_and_broken_ones_are_null()
    {
        using var bitmap = new SKBitmap(4, 2);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are PNG under a JPEG name, so only a decoder that looks at the content can
        // read them.
        var misnamed = Path.Combine(Runtime.DataPath, "picture.jpg");
        File.WriteAllBytes(misnamed, png.ToArray());
        Assert.Equal(new Vector2(4, 2), Sprite.Load(misnamed)?.Size);

        var svg = Sprite.FromBytes(Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><circle cx='4' cy='4' r='4' fill='white'/></svg>"));
        Show(new SceneObject("vector").With(new Image { Sprite = svg, Color = Red }).Size(300));
        // The circle is drawn 300 wide around x = 960 and reaches 1110, so this point is just
        // inside its edge. The image's colour tints the white shape red.
        Assert.Equal("#FF0000", PixelAt(1100, 600));

        Assert.Null(Sprite.Load(misnamed + ".gone"));
        // An SVG inside an HTML page counts as broken too, not as a picture.
        string[] broken = ["", "<html>Not found</html>", "<html><body><svg width='4' height='4'/></body></html>", "<svg <"];
        Assert.All(broken, text => Assert.Null(Sprite.FromBytes(Encoding.UTF8.GetBytes(text))));
    }

    [Fact]
    public void Painted_art_is_not_painted_again_in_every_frame_of_a_pulse()
    {
        var paintings = 0;
        Show(new SceneObject("art").With(new Image { Sprite = Sprite.Painted(10, 10, _ => paintings++) }).Size(400).Ref(out var art));
        for (var frame = 0; frame < 40; frame++)
        {
            art.Transform.LocalScale = new Vector3(1 + frame % 20 * 0.01f);
            Renderer.Snapshot().Dispose();
        }
        // Forty snapshots run through twenty scales from 1 to 1.19, twice. A few paintings are
        // allowed as the size grows, but not one for each frame, and at least one must have
        // happened.
        Assert.InRange(paintings, 1, 6);
    }

    [Fact]
    public void An_animator_follows_its_parameters_and_starts_afresh_when_activated()
    {
        var x = -1f;
        var animator = Spawn(new Animator().State("Idle", _ => x = 0).State("Send", t => x = t, 1, next: "Idle").State("Up")
            .OnTrigger("Go", to: "Send", from: "Idle").OnBool("Ending", true, to: "Up"));

        animator.SetTrigger("Go");
        RunSeconds(0.5);
        Assert.Equal(0.5f, x, 0.01f);
        // This brings the time to 1.1 seconds, past the one-second length of "Send", so the
        // animator has gone on to "Idle" and its pose has set x back to 0.
        RunSeconds(0.6);
        Assert.Equal(("Idle", 0), (animator.CurrentState, x));

        animator.SetBool("Ending", true);
        RunFrames();
        Assert.Equal("Up", animator.CurrentState);
        animator.Object.SetActive(false);
        animator.Object.SetActive(true);
        RunFrames();
        // One frame was enough for the flag to lead to "Up" before. Still being in "Idle" after
        // one frame shows that activation clears the parameters as well as the state.
        Assert.Equal("Idle", animator.CurrentState);
    }
}
