using SkiaSharp;

namespace Tarvo.Tests;

public sealed class CameraTests : StageTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Camera camera;

    public CameraTests() => camera = At(new Camera { Background = Blue }, 0, 0, -10);

    [Fact]
    public void Art_stands_upright_and_is_sorted_by_order_and_then_by_depth()
    {
        var flag = new Art(2, 2, canvas => canvas.DrawRect(0, 0, 1, 1, Paints.Fill(Color.White)));
        var near = At(new WorldSprite(flag) { Color = Red }, 4, 0, -1);
        var far = At(new WorldSprite(flag) { Color = Green }, 4, 0, 1);

        Assert.Equal(new Vector2(480, 120), camera.ToCanvas(new Vector3(4, 1, 0)));
        Assert.Equal([Red, Blue, Blue], Seen(new(4.5f, 0.5f, 0), new(4.5f, -0.5f, 0), new(3.5f, 0.5f, 0)));
        far.Order = 1;
        near.Transform.LocalEuler = new Vector3(0, 0, 90);
        Assert.Equal([Green, Red], Seen(new(4.5f, 0.5f, 0), new(3.5f, 0.5f, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turned_and_mirrored_art_lands_in_the_same_place_whether_filled_or_resampled(bool soft)
    {
        var flag = new Art(new Rect(0, 0, 3, 2), canvas => canvas.DrawRect(2, 0, 1, 1, Paints.Fill(Red))) { IsSoft = soft };
        var sprite = At(new WorldSprite(flag), 1, 0, 0);
        (sprite.Transform.LocalScale, sprite.Transform.LocalEuler) = (new Vector3(-1.5f, 1.5f, 1), new Vector3(0, 0, 30));

        Assert.Equal([Red, Blue], Seen(sprite.Transform.ToWorld(new(2.5f, 0.5f, 0)), sprite.Transform.ToWorld(new(2.5f, 1.5f, 0))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tint_colours_turned_art_whether_it_is_filled_as_one_shape_or_resampled(int shapes)
    {
        var flag = new Art(new Rect(0, 0, 2, 2), canvas =>
        {
            for (var shape = 0; shape < shapes; shape++)
                canvas.DrawRect(0, 0, 2, 2, Paints.Fill(Color.White));
        });
        var sprite = At(new WorldSprite(flag) { Color = Green }, 1, 0, 0);
        sprite.Transform.LocalEuler = new Vector3(0, 0, 30);

        Assert.Equal([Green, Blue], Seen(sprite.Transform.ToWorld(new(1, 1, 0)), sprite.Transform.ToWorld(new(1, 2.5f, 0))));
    }

    [Fact]
    public void The_pieces_of_a_model_hide_each_other_from_either_side_even_when_one_passes_the_camera()
    {
        camera.FieldOfView = 60;
        var model = new Model().Box(Green, new(0, -1, 2), Vector3.One).Box(Red, new(0, -1, 4), Vector3.One)
            .Polygon(Color.White, new(-9, -1.5f, -50), new(9, -1.5f, -50), new(9, -1.5f, 50), new(-9, -1.5f, 50));
        var shown = At(new WorldModel(model), 0, 0, 0);

        Assert.Equal([Green, Color.White, Blue], Seen(new(0, -1.1f, 1.5f), new(0, -1.5f, -7), new(0, 1, 0)));
        shown.Transform.LocalEuler = new Vector3(0, 180, 0);
        Assert.Equal([Red], Seen(new Vector3(0, -1, -2.5f)));
    }

    [Fact]
    public void A_solid_shows_the_faces_that_a_piece_laid_on_it_leaves_bare_and_drops_those_that_lie_against_another()
    {
        var model = new Model().Box(Red, new(0, 0, 0), new(6, 4, 1)).Box(Green, new(0, 0, -0.75f), new(2, 2, 0.5f))
            .Box(Red, new(4, 0, 0), new(2, 4, 1)).Polygon(Green, new(-3, -2, -0.5f), new(-3, -1, -0.5f), new(-2, -1, -0.5f));
        At(new WorldModel(model), 0, 0, 0);

        // The small box covers the middle of the wide one's front, the polygon a corner of it; the two boxes side by side share a face.
        Assert.Equal([Green, Red, Red, Green], Seen(new(0, 0, -1), new(2, 1.5f, -0.5f), new(4, 0, -0.5f), new(-2.9f, -1.5f, -0.5f)));
        Assert.Equal([1, 5, 5, 5], model.BackToFront(new Vector3(0, 0, -10)).OrderBy(piece => piece.Max.X).ThenBy(piece => piece.Min.Z)
            .Select(piece => piece.Faces.Length));
    }

    [Fact]
    public void The_backdrop_shows_wherever_a_broad_face_leaves_it_bare_as_that_face_moves()
    {
        var backdrop = At(new Backdrop(new Art(16, 10, canvas =>
        {
            canvas.DrawRect(-8, -5, 16, 5, Paints.Fill(Green));
            canvas.DrawRect(-8, 0, 8, 5, Paints.Fill(Red));
            canvas.DrawRect(0, 0, 8, 5, Paints.Fill(Blue));
        })), 0, 0, 0);
        var board = At(new WorldModel(new Model().Box(Color.White, default, new(6, 4, 1))), -4, -2.5f, 1);

        // Just beside the face, and in rows of one colour and of two.
        Vector3[] points = [new(-4, -2.5f, 0), new(-0.985f, -2.5f, 0), new(4, -2.5f, 0), new(-4, 2.5f, 0), new(4, 2.5f, 0)];
        Assert.Equal([Color.White, Green, Green, Red, Blue], Seen(points));
        board.Transform.Position = new Vector3(4, -2.5f, 1);
        Assert.Equal([Green, Green, Color.White, Red, Blue], Seen(points));
        backdrop.Scroll = new Vector2(0, 5);
        Assert.Equal([Red, Red, Color.White, Green, Green], Seen(points));
    }

    [Fact]
    public void Darkness_hides_all_but_the_pool_of_its_light_and_what_is_ordered_above_it()
    {
        var light = At(new SpotLight { Angle = 30 }, -4, 0, -8);
        At(new Darkness { Light = light, Order = 1 }, 0, 0, 0);
        At(new WorldLine { Points = [new(3, 3, 0), new(5, 3, 0)], Color = Red, Order = 2 }, 0, 0, 0);

        // The second picture copies the rim that the first made at the pool's size.
        Vector3[] points = [new(-3, 0, 0), new(-2.1f, 1.9f, 0), new(-1.5f, 0, 0), new(4, 3, 0)];
        Assert.Equal([Blue, Color.Black, Color.Black, Red], Seen(points));
        Assert.Equal([Blue, Color.Black, Color.Black, Red], Seen(points));
        light.Object.SetActive(false);
        Assert.Equal([Color.Black], Seen(new Vector3(-3, 0, 0)));
    }

    private static T At<T>(T component, float x, float y, float z) where T : Component
    {
        Spawn(component).Transform.Position = new Vector3(x, y, z);
        return component;
    }

    /// <summary>The colours on the display at points of the world, each channel rounded to 0 or 1.</summary>
    private List<Color> Seen(params Vector3[] points)
    {
        using var snapshot = Renderer.Snapshot();
        using var picture = SKBitmap.FromImage(snapshot);
        return
        [
            .. points.Select(camera.ToCanvas)
                .Select(point => picture.GetPixel(Display.Width / 2 + (int)point.X, Display.Height / 2 - (int)point.Y))
                .Select(pixel => new Color(pixel.Red / 128, pixel.Green / 128, pixel.Blue / 128)),
        ];
    }
}
