/*
 * Compares a surface that is only updated where something changed with one drawn whole at the end.
 * The main test shows a scene of overlapping parts, draws it once in full, then lets Change alter
 * one part in each of six frames while DrawChanges repairs the kept surface. The two pictures must
 * encode to the same bytes, so a single stale or badly blended pixel fails it. A second test asks
 * that two snapshots of one frame agree while a painted sprite grows.
 */
using SkiaSharp;

namespace Tarvo.Tests;

/// <summary>Pixels that keep the last picture, and have only what changed drawn again: they must end as a whole drawing would.</summary>
public class ChangedDrawingTests : CanvasTest
{
    /// <summary>The window's first size, at which a canvas unit is not a whole number of pixels.</summary>
    private static readonly SKSizeI Size = new(Display.Width * 2 / 3, Display.Height * 2 / 3);

    /// <summary>
    /// Each name must match a case in Change, which has no default: an unknown name would alter
    /// nothing and the test would prove nothing.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["moves", "recolours", "retexts", "hides", "reorders", "draws on", "fades", "fills", "scrolls"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_part_that_changes_over_frames_leaves_the_picture_of_a_whole_drawing(string change)
    {
        Show(
            Plate("ground", Color.Hex("#272C32")).Fill(),
            Plate("dot", Color.Hex("#50E1BC")).Set<Image>(image => image.CornerRadius = 40).Size(80).At(Anchor.BottomLeft, 300, 300),
            new SceneObject("card",
                Plate("under", Color.Hex("#2D88AD")).Size(200).At(Anchor.BottomLeft, 0, 0),
                Plate("over", Color.Hex("#FF5151")).Size(200).At(Anchor.BottomLeft, 100, 100))
                .With(new CanvasGroup()).Size(400).At(Anchor.BottomLeft, 1200, 600),
            Words("Repetitions 12 of 15").Set<Text>(text => text.FontSize = 64).Size(900, 100).At(Anchor.TopLeft, 64, -64),
            new SceneObject("graph").With(new Polyline { Width = 6 }).Size(600, 300).At(Anchor.BottomLeft, 200, 700),
            new SceneObject("ring").With(new Image { Material = Materials.Ring(Color.White, Color.Hex("#3E4255"), 24) })
                .Size(240).At(Anchor.BottomRight, -100, 100),
            // The rows end short of the bar, which is drawn over them at the viewport's edge.
            new SceneObject("list",
                    new SceneObject("rows", Enumerable.Range(0, 12).Select(i => Plate($"row{i}", Color.Hex("#3E4255")).Height(100)))
                        .Column(20, new Insets(Right: 40)).Dock(Edge.Top).Ref(out var rows))
                .With(new ScrollView { Content = rows }).Size(400, 360).At(Anchor.BottomLeft, 1000, 100));
        using var kept = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height));
        // This object stands for the surface across the calls, so the same one must be passed each
        // time.
        var target = new object();
        // The first drawing fills the empty surface, and its area is left out of the list because
        // it is not a partial one.
        Renderer.DrawChanges(target, holdsLast: false, Size, _ => kept.Canvas);

        // The parts are found once, before any change can hide them.
        var parts = new[] { "dot", "over", "words", "graph", "card", "ring", "list" }.ToDictionary(name => name, name => Stage.Find(name)!);
        var areas = new List<SKRectI>();
        for (var frame = 1; frame <= 6; frame++)
        {
            Change(parts, change, frame);
            RunFrames();
            areas.Add(Renderer.DrawChanges(target, holdsLast: true, Size, _ => kept.Canvas));
        }

        // Drawing everything each frame would also give the right picture, so every frame's area
        // must stay under a quarter of the surface.
        Assert.All(areas, area => Assert.True(area.Width * area.Height < Size.Width * Size.Height / 4, $"{area} was drawn"));
        using var whole = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height));
        // The same two thirds as in Size, so both surfaces show the canvas at one scale.
        whole.Canvas.Scale(2f / 3);
        Renderer.Draw(whole.Canvas);
        using var seen = kept.Snapshot();
        using var expected = whole.Snapshot();
        Assert.Equal(expected.Encode().ToArray(), seen.Encode().ToArray());
    }

    [Fact]
    public void A_frame_drawn_twice_shows_a_painting_that_keeps_changing_its_size_alike()
    {
        Show(new SceneObject("logo").With(new Image { Sprite = Sprite.Painted(60, 60, Logo) }).Size(60).Ref(out var logo));
        for (var frame = 1; frame <= 6; frame++)
        {
            // The steps grow with the frame, from 60 to 67.3 and then 81.9, so no two frames share
            // a size and a bitmap kept from an earlier one would not fit.
            logo.Transform.SizeDelta += new Vector2(frame * 7.3f);
            RunFrames();
            using var first = Renderer.Snapshot();
            using var second = Renderer.Snapshot();
            Assert.Equal(first.Encode().ToArray(), second.Encode().ToArray());
        }
    }

    /// <summary>Small curves, whose edges show a bitmap of a slightly other size at once.</summary>
    private static void Logo(SKCanvas canvas)
    {
        canvas.DrawCircle(30, 30, 26, Paints.Stroke(Color.Hex("#50E1BC"), 6));
        canvas.DrawCircle(30, 30, 6, Paints.Fill(Color.Hex("#50E1BC")));
    }

    private static void Change(Dictionary<string, SceneObject> parts, string change, int frame)
    {
        var dot = parts["dot"];
        switch (change)
        {
            case "moves":
                // Fractions of a unit put the dot's edges between pixels, where leftovers of the
                // old place would show.
                dot.Transform.AnchoredPosition += new Vector2(37.3f, 11.7f);
                break;
            case "recolours":
                dot.Require<Image>().Color = frame % 2 == 0 ? Color.White : Color.Hex("#FF5151");
                break;
            case "retexts":
                // The short text comes first and then alternates with a longer one, so what stood
                // beyond its end has to be cleared.
                parts["words"].Require<Text>().Value = frame % 2 == 0 ? "Repetitions 13 of 15 — well done" : "Rest";
                break;
            case "hides":
                // Odd frames set the dot and even ones the upper plate. The dot goes in frame 3
                // and returns in frame 5, and the plate goes in frame 6; the other frames change
                // nothing.
                parts[frame % 2 == 0 ? "over" : "dot"].SetActive(frame % 3 != 0);
                break;
            case "reorders":
                // Index 0 puts the upper plate beneath its sibling and 1 puts it back on top, so
                // only their overlap looks different.
                parts["over"].SiblingIndex = frame % 2;
                break;
            case "draws on":
                // Points run from x = -210 to 240 and y cycles through 0, 150 and -150, so the
                // line grows by one steep stretch a frame within its 600 by 300 area.
                parts["graph"].Require<Polyline>().Add(new Vector2(frame * 90 - 300, (frame % 3 * 150) - 150));
                break;
            case "fills":
                parts["ring"].Require<Image>().Material!.SetFloat("_Fill", 1 - (frame * 0.13f));
                break;
            case "fades":
                parts["card"].Require<CanvasGroup>().Alpha = 1 - (frame * 0.15f);
                break;
            case "scrolls":
                // The rows are 120 apart, so steps of 97 never bring them back to the same places.
                // The last offset, 582, is still short of the end.
                parts["list"].Require<ScrollView>().Offset = frame * 97;
                break;
        }
    }
}
