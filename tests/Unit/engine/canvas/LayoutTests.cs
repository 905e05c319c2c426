/*
 * Checks where canvas layouts put their children, by showing small trees of plates and texts and
 * comparing the resulting rectangles. The expected numbers rest on a canvas of 1920 by 1200 whose
 * Y grows upwards from the bottom left corner. Tests that change a size, a text or an active flag
 * call RunFrames before they read again, as the layout is brought up to date by the frame.
 */
namespace Tarvo.Tests;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void Anchors_count_inward_from_their_edges()
    {
        // Insets run left, top, right, bottom: the fill is 1920 - 1 - 3 = 1916 wide and 1200 - 2 -
        // 4 = 1194 high. The pair given to the right dock is horizontal, then vertical, so that
        // plate starts at 1920 - 10 - 200 = 1710 and is 1200 - 40 = 1160 high.
        var canvas = Show(
            Plate("corner").Size(100, 50).At(Anchor.TopRight, 10, 20),
            Plate("fill").Fill(new Insets(1, 2, 3, 4)),
            Plate("top").Dock(Edge.Top, 100, 10),
            Plate("right").Width(200).Dock(Edge.Right, insets: (10, 20)));

        Assert.Equal(
            [new Rect(1810, 1130, 100, 50), new Rect(1, 4, 1916, 1194), new Rect(10, 1090, 1900, 100), new Rect(1710, 20, 200, 1160)],
            canvas.Children.Select(child => child.ScreenRect));
    }

    [Fact]
    public void A_row_shares_what_fixed_children_leave_and_follows_changes()
    {
        var row = new SceneObject("row", Plate("fixed").Size(100, 40), Plate("one").Flex(), Plate("three").Flex(3),
            Plate("badge").Size(8).At(Anchor.TopLeft))
            .Row(gap: 10, padding: 20).Size(960, 140).At(Anchor.BottomLeft);
        Show(row);
        // Of the 960, padding takes 40, two gaps 20 and the fixed plate 100, so 800 is shared 1 to
        // 3. The anchored badge costs neither room nor a gap.
        Assert.Equal(
            [new Rect(20, 50, 100, 40), new Rect(130, 20, 200, 100), new Rect(340, 20, 600, 100), new Rect(0, 132, 8, 8)],
            row.Children.Select(child => child.ScreenRect));

        row.Child("one").SetActive(false);
        row.Child("fixed").Transform.Size = new Vector2(200, 40);
        RunFrames();
        // An inactive child gives up its gap as well as its share: 960 - 40 - 200 - 10 = 710.
        Assert.Equal(new Rect(230, 20, 710, 100), row.Child("three").ScreenRect);
    }

    [Fact]
    public void A_fitted_column_grows_with_text_that_wraps_in_a_nested_row()
    {
        var card = new SceneObject("card", new SceneObject("row", Plate("icon").Size(40), Words("Short").Ref(out Text text)).Row(),
            Plate("button").Height(100))
            .Column(padding: 10).Width(400).At(Anchor.Center);
        Show(card);
        // Padding of 20, the button's 100 and one line of 42, which is taller than the icon of 40
        // and so sets the row's height.
        Assert.Equal(162, card.Transform.Size.Y);

        text.Value = "A sentence that is far too long for one line of this card";
        RunFrames();
        Assert.Equal((3, false), (text.LineCount, text.IsCutOff));
        Assert.Equal(120 + 125, card.Transform.Size.Y);
    }

    [Fact]
    public void A_column_that_is_too_short_takes_the_room_from_its_texts_and_keeps_its_buttons()
    {
        var paragraph = string.Concat(Enumerable.Repeat("Words that go on and on. ", 25));
        var column = new SceneObject("column", Words("Title").Named("title"), Words(paragraph).Named("long"),
                new SceneObject("card", Words(paragraph), Plate("inner").Height(100)).Column(gap: 10, padding: 10).Named("card"),
                Plate("button").Height(100))
            .Column(gap: 10).Size(400, 500).At(Anchor.Center);
        // Three gaps leave 470 of the 500. The card needs 20 of padding, a gap of 10, a line of 42
        // and its button of 100, so 172; the paragraph gets 470 - 42 - 172 - 100 = 156.
        Show(column);

        // The title keeps its line, the card its button and a line of its text, and the paragraph has what is left.
        Assert.Equal([42, 156, 172, 100], column.Children.Select(child => child.Transform.Size.Y));
        // Children are stacked from the top, so a button that ends exactly on the column's lower
        // edge shows that nothing spills over.
        Assert.Equal(column.ScreenRect.Y, column.Child("button").ScreenRect.Y);
        var card = column.Child("card");
        Assert.Equal((42f, 100f), (card.Children[0].Transform.Size.Y, card.Child("inner").Transform.Size.Y));
        Assert.Equal(card.ScreenRect.Y + 10, card.Child("inner").ScreenRect.Y);
    }

    [Fact]
    public void A_layout_follows_the_size_of_an_ancestor_that_it_is_anchored_to()
    {
        var cells = new SceneObject("grid", Plate("a"), Plate("b"), Plate("c")).Grid(2, cellHeight: 50, gap: 10).Fill();
        var frame = new SceneObject("frame", new SceneObject("between", cells).Fill()).Size(210, 200).At(Anchor.BottomLeft);
        Show(frame);

        // Only the outermost size changes, and the grid has to notice it through the object
        // between them. Two columns then share 410 - 10, which makes 200 for a cell.
        frame.Transform.Size = new Vector2(410, 200);
        RunFrames();
        Assert.Equal([new Rect(0, 150, 200, 50), new Rect(210, 150, 200, 50), new Rect(0, 90, 200, 50)],
            cells.Children.Select(cell => cell.ScreenRect));
    }

    [Fact]
    public void A_canvas_with_its_own_origin_and_scale_draws_in_the_same_place()
    {
        var dot = Plate("dot").Size(10).At(Anchor.Center, 100, 50);
        Stage.Add(new SceneObject("Canvas", dot).AsCanvas(origin: Canvas.Screen.Center, unitScale: 0.1f));

        // The offset of 100, 50 is scaled by 0.1 in the scene, yet on the screen it still counts
        // in full from the centre: 960 + 100 and 600 + 50.
        Assert.Equal(new Vector3(10, 5, 0), dot.Transform.Position);
        Assert.Equal("#FFFFFF", PixelAt(1060, 650));
        Assert.Same(dot, Pointer.HitAt(new Vector2(1060, 650)));
    }
}
