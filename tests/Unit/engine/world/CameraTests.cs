/*
 * Checks what a camera puts on the display by drawing small scenes and reading pixels back. A test
 * places components with At, then asks Seen for the colours at points of the world; Seen projects
 * the points through the same camera and reads them from a new snapshot, so changes to a
 * transform, colour or order show without running a frame. Text, smooth edges, small windows and
 * darkness need more than a few points, and those tests go through the pixels themselves. Hull
 * serves the test of smooth edges, which has to find a box's outline.
 */
using SkiaSharp;

namespace Tarvo.Tests;

public sealed class CameraTests : StageTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Camera camera;

    /// <summary>
    /// The camera stands ten units before the plane z = 0 and looks towards larger z, so a smaller
    /// z is nearer. Its blue background is what a point shows where nothing is drawn.
    /// </summary>
    public CameraTests() => camera = At(new Camera { Background = Blue }, 0, 0, -10);

    [Fact]
    public void Art_stands_upright_and_is_sorted_by_order_and_then_by_depth()
    {
        // Painted in its upper right quarter alone, so that art drawn upside down or mirrored
        // shows at the points read below.
        var flag = new Art(2, 2, canvas => canvas.DrawRect(0, 0, 1, 1, Paints.Fill(Color.White)));
        var near = At(new WorldSprite(flag) { Color = Red }, 4, 0, -1);
        var far = At(new WorldSprite(flag) { Color = Green }, 4, 0, 1);

        // Ten units away, one unit of the world is 120 on the canvas, counted from the middle with
        // y upwards: (4, 1) gives (480, 120).
        Assert.Equal(new Vector2(480, 120), camera.ToCanvas(new Vector3(4, 1, 0)));
        Assert.Equal([Red, Blue, Blue], Seen(new(4.5f, 0.5f, 0), new(4.5f, -0.5f, 0), new(3.5f, 0.5f, 0)));
        // Order outranks depth, so the farther sprite now covers the nearer. The quarter turn
        // carries the near square from the right of x = 4 to its left, which also pins the
        // direction of turning.
        far.Order = 1;
        near.Transform.LocalEuler = new Vector3(0, 0, 90);
        Assert.Equal([Green, Red], Seen(new(4.5f, 0.5f, 0), new(3.5f, 0.5f, 0)));
    }

    /// <summary>
    /// Of visuals in one place and of one order, each is drawn over those before it in the tree, however many there are and however
    /// many others, farther away, the sorting has to move before them.
    /// </summary>
    [Fact]
    public void Art_of_one_order_at_one_depth_is_drawn_as_it_stands_in_the_tree()
    {
        var square = new Art(2, 2, canvas => canvas.DrawRect(-1, -1, 2, 2, Paints.Fill(Color.White)));
        Color[] colours = [Red, Green, Blue];
        var near = new List<WorldSprite>();
        // The two kinds are added in turn, so the sorting has to move 60 white sprites at five
        // depths past the near ones. A sort that is not stable, such as Array.Sort, may shuffle
        // equals on the way.
        for (var index = 0; index < 60; index++)
        {
            near.Add(At(new WorldSprite(square) { Color = colours[index % 3] }, 4, 0, 0));
            At(new WorldSprite(square) { Color = Color.White }, 4, 0, 1 + index % 5);
        }

        // The last near sprite has index 59, and 59 % 3 = 2 is blue. Without it the last is 58,
        // and 58 % 3 = 1 is green.
        Assert.Equal([Blue], Seen(new Vector3(4, 0, 0)));
        near[^1].Object.Destroy();
        RunFrames();
        Assert.Equal([Green], Seen(new Vector3(4, 0, 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turned_and_mirrored_art_lands_in_the_same_place_whether_filled_or_resampled(bool soft)
    {
        // The one red cell lies at the right end of the lower row, so the mirrored and turned art
        // has no symmetry that could hide a mistake. The points are given in the art's own units,
        // and ToWorld carries them through the same transform.
        var flag = new Art(new Rect(0, 0, 3, 2), canvas => canvas.DrawRect(2, 0, 1, 1, Paints.Fill(Red))) { IsSoft = soft };
        var sprite = At(new WorldSprite(flag), 1, 0, 0);
        (sprite.Transform.LocalScale, sprite.Transform.LocalEuler) = (new Vector3(-1.5f, 1.5f, 1), new Vector3(0, 0, 30));

        Assert.Equal([Red, Blue], Seen(sprite.Transform.ToWorld(new(2.5f, 0.5f, 0)), sprite.Transform.ToWorld(new(2.5f, 1.5f, 0))));
    }

    /// <summary>
    /// At 120 pixels to the unit, the offsets of 0.004 and 0.008 shift the art by 0.48 and 0.96 of
    /// a pixel, which tries the rounding of a copy's place. The scales make it 30 and 300 pixels
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0)]
    [InlineData(0.25f, 0.004f)]
    [InlineData(0.25f, 0.008f)]
    [InlineData(2.5f, 0.004f)]
    public void Small_upright_art_is_copied_where_it_stands_at_its_size_and_tint_as_large_art_is_filled(float scale, float offset)
    {
        // Coloured only in its upper half, so that a picture upside down shows.
        var flag = new Art(new Rect(0, 0, 1, 1), canvas => canvas.DrawRect(0, 0.5f, 1, 0.5f, Paints.Fill(Color.White)));
        var sprite = At(new WorldSprite(flag) { Color = Green }, 1 + offset, 1 - offset, 0);
        sprite.Transform.LocalScale = new Vector3(scale, scale, 1);
        // A pixel and a half in units of the world, 1.5 / 120 = 0.0125. Dividing by the scale
        // turns it into the art's units: 0.05 at scale 0.25. The points thus lie just inside or
        // just outside an edge, clear of its smoothed pixels.
        var inset = 1.5f / camera.ToCanvas(Vector3.UnitX).X;

        // In order: inside the top left corner, inside the lower right corner of the coloured
        // half, just below that half, left of the art, and above it.
        Assert.Equal([Green, Green, Blue, Blue, Blue], Seen(
            sprite.Transform.ToWorld(new(inset / scale, 1 - inset / scale, 0)),
            sprite.Transform.ToWorld(new(1 - inset / scale, 0.5f + inset / scale, 0)),
            sprite.Transform.ToWorld(new(0.5f, 0.5f - inset / scale, 0)),
            sprite.Transform.ToWorld(new(-inset / scale, 0.75f, 0)),
            sprite.Transform.ToWorld(new(0.5f, 1 + inset / scale, 0))));
    }

    /// <summary>
    /// A large picture that keeps its size is copied too, at each size that it takes: it lands where it stands, and of the sizes it has
    /// left behind, none is kept.
    /// </summary>
    [Fact]
    public void Large_art_that_keeps_its_size_is_copied_where_it_stands_at_each_size_and_keeps_a_bitmap_of_one()
    {
        var flag = new Art(new Rect(0, 0, 1, 1), canvas => canvas.DrawRect(0, 0.5f, 1, 0.5f, Paints.Fill(Color.White)))
        {
            KeepsItsSize = true,
        };
        // Off the whole pixel by 0.48 in both directions, so the place of the copy has to be
        // rounded.
        var sprite = At(new WorldSprite(flag) { Color = Green }, 1.004f, 0.996f, 0);
        var inset = 1.5f / camera.ToCanvas(Vector3.UnitX).X;
        // 2.5 and 2.51 differ by about one pixel in 300, too much to share a bitmap. The return to
        // 2.5 comes after its bitmap should have been dropped, so it has to be made again.
        foreach (var scale in (float[])[2.5f, 2.51f, 3, 2.5f])
        {
            sprite.Transform.LocalScale = new Vector3(scale, scale, 1);
            Assert.Equal([Green, Green, Blue, Blue, Blue], Seen(
                sprite.Transform.ToWorld(new(inset / scale, 1 - inset / scale, 0)),
                sprite.Transform.ToWorld(new(1 - inset / scale, 0.5f + inset / scale, 0)),
                sprite.Transform.ToWorld(new(0.5f, 0.5f - inset / scale, 0)),
                sprite.Transform.ToWorld(new(-inset / scale, 0.75f, 0)),
                sprite.Transform.ToWorld(new(0.5f, 1 + inset / scale, 0))));
            Assert.Equal(1, flag.KeptBitmaps);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tint_colours_turned_art_whether_it_is_filled_as_one_shape_or_resampled(int shapes)
    {
        // One rectangle can be filled directly as a shape; a second over it makes the art more
        // than one shape. Both are white, so the green seen comes from the tint.
        var flag = new Art(new Rect(0, 0, 2, 2), canvas =>
        {
            for (var shape = 0; shape < shapes; shape++)
                canvas.DrawRect(0, 0, 2, 2, Paints.Fill(Color.White));
        });
        var sprite = At(new WorldSprite(flag) { Color = Green }, 1, 0, 0);
        sprite.Transform.LocalEuler = new Vector3(0, 0, 30);

        Assert.Equal([Green, Blue], Seen(sprite.Transform.ToWorld(new(1, 1, 0)), sprite.Transform.ToWorld(new(1, 2.5f, 0))));
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(2)]
    public void World_text_is_centred_in_its_colour_inside_a_whole_rim_and_fades_as_one(float size)
    {
        var text = At(new WorldText("808") { Size = size, Color = Green, Outline = Red }, 1, 0.5f, 0);
        var shown = Classified();
        var (fill, rim) = (shown.Where(pixel => pixel.Colour == Green).ToList(), shown.Where(pixel => pixel.Colour == Red).ToList());
        // The area of letters grows with the square of their size, so the bound does too: 216
        // pixels at 0.6 and 2400 at 2.
        Assert.True(fill.Count > 600 * size * size, $"{fill.Count} pixels of the letters");
        // The rim must reach beyond the letters to the left and right, and in the next check above
        // and below; a rim cut off at one side fails.
        Assert.True(rim.Min(pixel => pixel.X) < fill.Min(pixel => pixel.X) && rim.Max(pixel => pixel.X) > fill.Max(pixel => pixel.X));
        Assert.True(rim.Min(pixel => pixel.Y) < fill.Min(pixel => pixel.Y) && rim.Max(pixel => pixel.Y) > fill.Max(pixel => pixel.Y));
        var middle = camera.ToCanvas(new Vector3(1, 0.5f, 0));
        // The middle of the letters' bounding box must be within 3 pixels of the text's position.
        Assert.InRange((fill.Min(pixel => pixel.X) + fill.Max(pixel => pixel.X)) / 2f - middle.X, -3, 3);
        Assert.InRange((fill.Min(pixel => pixel.Y) + fill.Max(pixel => pixel.Y)) / 2f - middle.Y, -3, 3);

        // Half faded, the letters are half over the background: the rim does not show through them.
        text.Color = Green.WithAlpha(0.5f);
        var faded = Classified().ToDictionary(pixel => (pixel.X, pixel.Y), pixel => pixel.Raw);
        // Half of green over blue is (0, 128, 127). Letters laid over a half faded rim would have
        // red in them. One in seven of the letters' pixels is compared.
        Assert.All(fill.Where((_, i) => i % 7 == 0), pixel => Assert.Equal(new SKColor(0, 128, 127), faded[(pixel.X, pixel.Y)], Near));

        List<(int X, int Y, Color Colour, SKColor Raw)> Classified()
        {
            using var snapshot = Renderer.Snapshot();
            using var picture = SKBitmap.FromImage(snapshot);
            var centre = camera.ToCanvas(new Vector3(1, 0.5f, 0));
            // Looks at 600 by 300 pixels around the text, in canvas coordinates with y upwards.
            // Dividing by 250 lets a channel count as 1 from 250 on, so blended pixels at the
            // edges mostly fall out of both the fill and the rim.
            return
            [
                .. from y in Enumerable.Range((int)centre.Y - 150, 300)
                from x in Enumerable.Range((int)centre.X - 300, 600)
                let raw = picture.GetPixel(Display.Width / 2 + x, Display.Height / 2 - y)
                select (x, y, new Color(raw.Red / 250, raw.Green / 250, raw.Blue / 250), raw),
            ];
        }

        static bool Near(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) <= 3 && Math.Abs(a.Green - b.Green) <= 3 && Math.Abs(a.Blue - b.Blue) <= 3;
    }

    [Fact]
    public void The_pieces_of_a_model_hide_each_other_from_either_side_even_when_one_passes_the_camera()
    {
        camera.FieldOfView = 60;
        // The floor reaches from z = -50 to 50, so it runs under and behind the camera at -10 and
        // has to be cut there. The boxes, one unit high about y = -1, stand on it at -1.5.
        var model = new Model().Box(Green, new(0, -1, 2), Vector3.One).Box(Red, new(0, -1, 4), Vector3.One)
            .Polygon(Color.White, new(-9, -1.5f, -50), new(9, -1.5f, -50), new(9, -1.5f, 50), new(-9, -1.5f, 50));
        var shown = At(new WorldModel(model), 0, 0, 0);

        Assert.Equal([Green, Color.White, Blue], Seen(new(0, -1.1f, 1.5f), new(0, -1.5f, -7), new(0, 1, 0)));
        // Half a turn brings the red box to z = -4 and the green one to -2. The point read lies on
        // the green box's front, and the red one must hide it.
        shown.Transform.LocalEuler = new Vector3(0, 180, 0);
        Assert.Equal([Red], Seen(new Vector3(0, -1, -2.5f)));
    }

    [Fact]
    public void A_box_is_smooth_along_its_outline_and_where_two_of_its_faces_meet()
    {
        var box = At(new WorldModel(new Model().Box(Red, Vector3.Zero, new Vector3(4, 4, 4))), 0, 0, 0);
        // Turned about three axes, so that three faces show and none of the edges checked runs
        // along the rows or columns of pixels.
        box.Transform.LocalEuler = new Vector3(-30, 40, 20);
        // The bits of i choose the sides: 5 is 101 in binary, which gives (1, 0, 1) and, times 4
        // less 2, the corner (2, -2, 2).
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => box.Transform.ToWorld(new Vector3(i & 1, i >> 1 & 1, i >> 2) * 4 - new Vector3(2)))];
        var nearest = corners.MinBy(corner => corner.Z);
        var outline = Hull([.. corners.Select(camera.ToCanvas)]);

        using var snapshot = Renderer.Snapshot();
        using var picture = SKBitmap.FromImage(snapshot);
        List<(Vector2 From, Vector2 To)> edges =
        [
            .. outline.Select((corner, i) => (corner, outline[(i + 1) % outline.Count])),
            .. corners.Where(corner => Vector3.Distance(corner, nearest) is > 3.9f and < 4.1f)
                .Select(corner => (camera.ToCanvas(nearest), camera.ToCanvas(corner))),
        ];
        // Six edges of the outline and the three that meet in the nearest corner. The filter on
        // distance keeps the box's edges, 4 long, and leaves out the diagonals of about 5.7 and
        // 6.9. Another count would mean that the box does not show three faces.
        Assert.Equal(9, edges.Count);
        Assert.All(edges, edge => Assert.True(IsSmooth(picture, edge.From, edge.To), $"{edge} is hard"));

        // Across the edge at most places along it, some pixel lies between the colours on either side, where a hard edge has none.
        static bool IsSmooth(SKBitmap picture, Vector2 from, Vector2 to) =>
            Enumerable.Range(3, 5).Count(tenths => IsBlendedAcross(picture, Vector2.Lerp(from, to, tenths / 10f), from, to)) >= 3;

        static bool IsBlendedAcross(SKBitmap picture, Vector2 middle, Vector2 from, Vector2 to)
        {
            // Along a row or a column, whichever crosses the edge more squarely, so that no pixel of it is stepped over.
            var across = Math.Abs(to.X - from.X) < Math.Abs(to.Y - from.Y) ? Vector2.UnitX : Vector2.UnitY;
            SKColor At(float step) => picture.GetPixel(
                Display.Width / 2 + (int)MathF.Round(middle.X + across.X * step), Display.Height / 2 - (int)MathF.Round(middle.Y + across.Y * step));
            // Four pixels to either side is taken as clear of the edge, so these are the plain
            // colours that the seven pixels between are compared with.
            var (one, other) = (At(-4), At(4));
            return Enumerable.Range(-3, 7).Select(step => At(step)).Any(pixel => Differs(pixel, one) && Differs(pixel, other));

            // The sum over the channels must exceed 3, so that mere rounding does not pass for a
            // blend.
            static bool Differs(SKColor a, SKColor b) =>
                Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 3;
        }
    }

    [Fact]
    public void A_solid_shows_the_faces_that_a_piece_laid_on_it_leaves_bare_and_drops_those_that_lie_against_another()
    {
        // The small box spans z from -1 to -0.5 and so rests on the wide box's front at -0.5. The
        // third box begins at x = 3, where the wide one ends, and the triangle lies in the plane
        // of the front.
        var model = new Model().Box(Red, new(0, 0, 0), new(6, 4, 1)).Box(Green, new(0, 0, -0.75f), new(2, 2, 0.5f))
            .Box(Red, new(4, 0, 0), new(2, 4, 1)).Polygon(Green, new(-3, -2, -0.5f), new(-3, -1, -0.5f), new(-2, -1, -0.5f));
        At(new WorldModel(model), 0, 0, 0);

        // The small box covers the middle of the wide one's front, the polygon a corner of it; the two boxes side by side share a face.
        Assert.Equal([Green, Red, Red, Green], Seen(new(0, 0, -1), new(2, 1.5f, -0.5f), new(4, 0, -0.5f), new(-2.9f, -1.5f, -0.5f)));
        // Sorted by right end, the pieces are the triangle (-2), the small box (1), the wide box
        // (3) and the one beside it (5). The small box loses its back, and the two neighbours lose
        // the sides they share, so 5 of 6 faces remain on each box.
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
        // The board leaves the left for the right, so the ground it covered must come back green,
        // with no trace of its old place.
        board.Transform.Position = new Vector3(4, -2.5f, 1);
        Assert.Equal([Green, Green, Color.White, Red, Blue], Seen(points));
        // Half the art's height of 10, so the art wraps and its halves change places: red appears
        // below on the left and green above.
        backdrop.Scroll = new Vector2(0, 5);
        Assert.Equal([Red, Red, Color.White, Green, Green], Seen(points));
    }

    [Fact]
    public void Still_ground_shows_in_the_backdrop_where_it_lies_and_only_beneath_what_moves()
    {
        var backdrop = At(new Backdrop(new Art(16, 10, canvas => canvas.DrawRect(-8, -5, 16, 10, Paints.Fill(Green)))), 0, 0, 0);
        var ground = At(new WorldShape(canvas => canvas.DrawRect(0, 0, 2, 2, Paints.Fill(Red))) { IsStill = true, Order = -2 }, 0, 0, 0);
        var square = new Art(new Rect(0, 0, 1, 1), canvas => canvas.DrawRect(0, 0, 1, 1, Paints.Fill(Color.White)));
        At(new WorldSprite(square) { Order = -1 }, 1, 1, 0);
        Vector3[] points = [new(0.5f, 0.5f, 0), new(1.5f, 1.5f, 0), new(3.5f, 0.5f, 0)];

        Assert.Equal([Red, Color.White, Green], Seen(points));
        // Ground that is still may be moved all the same; its old place must turn green and its
        // new one red.
        ground.Transform.Position = new Vector3(3, 0, 0);
        Assert.Equal([Green, Color.White, Red], Seen(points));

        // Ordered over something that moves, it is drawn over it; the backdrop scrolled, it is drawn over that.
        (ground.Transform.Position, ground.Order) = (Vector3.Zero, 0);
        Assert.Equal([Red, Red, Green], Seen(points));
        (backdrop.Scroll, ground.Order) = (new Vector2(3, 0), -2);
        // The ground keeps its place in the world while the backdrop slides beneath it by 3. Back
        // at order -2, it lies under the white sprite again.
        Assert.Equal([Red, Color.White, Green], Seen(points));
    }

    /// <summary>
    /// A window smaller than the display draws the backdrop from a bitmap of its own pixels, with the still ground in it, and covers
    /// all of a window that rounding made a pixel taller than its width would say.
    /// </summary>
    [Fact]
    public void In_a_smaller_window_the_world_looks_as_on_the_display_scaled_down()
    {
        var backdrop = At(new Backdrop(new Art(16, 10, canvas =>
        {
            canvas.DrawRect(-8, -5, 16, 10, Paints.Fill(Green));
            canvas.DrawRect(-8, 0, 8, 5, Paints.Fill(Red));
            canvas.DrawCircle(3, 2, 1.5f, Paints.Fill(Color.White));
        })), 0, 0, 0);
        At(new WorldShape(canvas => canvas.DrawRect(0, -4, 3, 2, Paints.Fill(Blue))) { IsStill = true, Order = -2 }, 0, 0, 0);
        At(new WorldSprite(new Art(2, 2, canvas => canvas.DrawCircle(0, 0, 1, Paints.Fill(Color.White)))) { Order = -1 }, -4, -3, 0);

        AssertScaledAlike();
        backdrop.Scroll = new Vector2(3, 2);
        AssertScaledAlike();

        static void AssertScaledAlike()
        {
            // Two thirds of the display with one row added, so the two scales set below differ a
            // little.
            var size = new SKImageInfo(Display.Width * 2 / 3, Display.Height * 2 / 3 + 1);
            using var full = Renderer.Snapshot();
            using var expected = new SKBitmap(size);
            // The reference is the full picture reduced with a smooth filter, against which the
            // world drawn directly at the small size is held.
            using (var canvas = new SKCanvas(expected))
                canvas.DrawImage(full, SKRect.Create(size.Width, size.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
            using var window = new SKBitmap(size);
            using (var canvas = new SKCanvas(window))
            {
                canvas.Scale((float)size.Width / Display.Width, (float)size.Height / Display.Height);
                Renderer.Draw(canvas);
            }

            // The window's bitmap has nothing drawn on it beforehand, so a pixel that is not
            // opaque was not covered.
            Assert.Equal(0, window.Pixels.Count(pixel => pixel.Alpha != byte.MaxValue));
            // Only the smoothed edges differ, by a few pixels along each.
            var (a, b) = (expected.GetPixelSpan().ToArray(), window.GetPixelSpan().ToArray());
            // Counts bytes, not pixels, so one pixel can count several times. A quarter of one
            // percent may differ by more than 64.
            var differing = Enumerable.Range(0, a.Length).Count(i => Math.Abs(a[i] - b[i]) > 64);
            Assert.InRange(differing, 0, a.Length / 400);
        }
    }

    [Fact]
    public void Darkness_hides_all_but_the_pool_of_its_light_and_what_is_ordered_above_it()
    {
        // With an opening of 30 degrees, the light reaches 8 * tan 15°, about 2.14, around (-4, 0)
        // on the plane z = 0.
        var light = At(new SpotLight { Angle = 30 }, -4, 0, -8);
        At(new Darkness { Light = light, Order = 1 }, 0, 0, 0);
        At(new WorldLine { Points = [new(3, 3, 0), new(5, 3, 0)], Color = Red, Order = 2 }, 0, 0, 0);

        // The second picture copies the rim that the first made at the pool's size.
        Vector3[] points = [new(-3, 0, 0), new(-2.1f, 1.9f, 0), new(-1.5f, 0, 0), new(4, 3, 0)];
        Assert.Equal([Blue, Color.Black, Color.Black, Red], Seen(points));
        Assert.Equal([Blue, Color.Black, Color.Black, Red], Seen(points));
        // Without its light the darkness has no pool, and the point that was lit turns black.
        light.Object.SetActive(false);
        Assert.Equal([Color.Black], Seen(new Vector3(-3, 0, 0)));
    }

    [Fact]
    public void Art_that_darkens_itself_under_a_darkness_looks_as_art_that_the_darkness_covers_as_the_veil_light_and_backdrop_change()
    {
        var backdrop = At(new Backdrop(Banded(Red)), 0, 0, 0);
        var light = At(new SpotLight { Angle = 30 }, -4, 0, -8);
        var darkness = At(new Darkness { Light = light, Order = 1, Color = Green.WithAlpha(0.8f) }, 0, 0, 0);
        var sprite = At(new WorldSprite(new Art(4, 4, canvas => canvas.DrawCircle(0, 0, 2, Paints.Fill(Color.White)))), -2, 0, 0);

        // A line beneath the darkness cannot darken itself, so while it runs, out of sight, the darkness covers everything.
        var covered = At(new WorldLine { Points = [new(70, 40, 0), new(75, 40, 0)], Order = 0 }, 0, 0, 0);
        AssertAlike();
        darkness.Color = Color.Black.WithAlpha(0.5f);
        AssertAlike();
        light.Transform.Position = new Vector3(1, 1, -6);
        AssertAlike();
        // The light now reaches 6 * tan 15°, about 1.6, around (1, 1). Outside it, half black
        // leaves red at about 127, which Seen's division by 128 turns into 0.
        Assert.Equal([Red, Color.Black], Seen(new(1, 1, 0), new(6, -4, 0)));
        (backdrop.Art, sprite.Color) = (Banded(Blue), Red.WithAlpha(0.5f));
        AssertAlike();

        sprite.Transform.LocalEuler = new Vector3(0, 0, 30);
        AssertAlike();

        void AssertAlike()
        {
            // The same scene is drawn twice, first with the line that makes the darkness cover
            // everything, then without it. The first is the reference, so both have to be taken
            // anew after a change.
            covered.Enabled = true;
            var expected = Pixels();
            covered.Enabled = false;
            var seen = Pixels();
            // Rounding moves a level or two, and a few more at the smoothed edges of darkened art that is not a copy.
            Assert.InRange(Enumerable.Range(0, expected.Length).Count(i => Math.Abs(expected[i] - seen[i]) > 2), 0, expected.Length / 10_000);
        }

        static byte[] Pixels()
        {
            using var snapshot = Renderer.Snapshot();
            using var picture = SKBitmap.FromImage(snapshot);
            return picture.GetPixelSpan().ToArray();
        }

        static Art Banded(Color colour) => new(16, 10, canvas =>
        {
            canvas.DrawRect(-8, -5, 16, 10, Paints.Fill(colour));
            canvas.DrawCircle(-2, 0, 3, Paints.Fill(Color.White));
        });
    }

    /// <summary>The convex hull of the points, anticlockwise.</summary>
    private static List<Vector2> Hull(Vector2[] points)
    {
        // The order by x and then y is what the one sweep in Half relies on: going forwards it
        // yields the lower side, and backwards the upper.
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        return [.. Half(sorted), .. Half(Enumerable.Reverse(sorted))];

        // One side of it, leaving out the last point, where the other side begins.
        static List<Vector2> Half(IEnumerable<Vector2> points)
        {
            List<Vector2> half = [];
            foreach (var point in points)
            {
                // Drops the last point while the way over it to the new one does not turn left.
                // Points in a line go too: (0, 0), (1, 0), (2, 0) has cross product 0 and loses
                // (1, 0).
                while (half.Count >= 2 && Cross(half[^2], half[^1], point) <= 0)
                    half.RemoveAt(half.Count - 1);
                half.Add(point);
            }

            half.RemoveAt(half.Count - 1);
            return half;
        }

        // Positive where the way from o over a to b turns left: (0, 0), (1, 0), (1, 1) gives 1.
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
    }

    /// <summary>
    /// Returns the component itself, not its object, so a test can place it and keep it in one
    /// expression.
    /// </summary>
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
        // The canvas counts from the middle with y upwards, the bitmap from its top left corner
        // downwards, hence the halves and the minus. The whole number division by 128 gives 0 up
        // to 127 and 1 from 128.
        return
        [
            .. points.Select(camera.ToCanvas)
                .Select(point => picture.GetPixel(Display.Width / 2 + (int)point.X, Display.Height / 2 - (int)point.Y))
                .Select(pixel => new Color(pixel.Red / 128, pixel.Green / 128, pixel.Blue / 128)),
        ];
    }
}
