/*
 * Sets the widths of a row's children first, then derives heights from them, because a wrapped
 * text's height depends on its width. Measuring and arranging both go through Widths, so a
 * measured height matches the row as placed at that width.
 */
namespace Tarvo.Engine.UI;

/// <summary>From left to right. When the row is too narrow, the widest of the children that are sized by their content give way.</summary>
public sealed class RowLayout() : LinearLayout(Align.Center)
{
    private protected override float MeasureWidth(Box[] boxes)
    {
        // Wide enough for each flexible child's share to hold its content.
        var flexible = boxes.Where(box => box.Item.Flex > 0).ToArray();
        // The greediest child per unit of flex sets the share: with flex 1 wanting 100 and flex 2
        // wanting 120, it is 100, and they ask for 300 together.
        var share = flexible.Select(box => box.Width(0) / box.Item.Flex).DefaultIfEmpty().Max();
        return Gaps(boxes.Length) + boxes.Sum(box => box.Item.Flex > 0 ? share * box.Item.Flex : box.Width(box.Size.X));
    }

    private protected override float MeasureHeight(Box[] boxes, float width) =>
        boxes.Zip(Widths(boxes, width), (box, boxWidth) => box.Height(boxWidth, 0)).DefaultIfEmpty().Max();

    private protected override float MeasureLeastHeight(Box[] boxes, float width) =>
        boxes.Zip(Widths(boxes, width), (box, boxWidth) => box.LeastHeight(boxWidth, 0)).DefaultIfEmpty().Max();

    private protected override void Arrange(Box[] boxes, Vector2 size)
    {
        var widths = Widths(boxes, size.X);
        var (x, gap) = Spread(widths, size.X);
        for (var i = 0; i < boxes.Length; x += widths[i++] + gap)
        {
            var box = boxes[i];
            var height = box.Item.FixedHeight
                ? box.Size.Y
                : box.LimitHeight(Stretches(box) ? size.Y : MathF.Min(box.Height(widths[i], 0), size.Y));
            box.Place(Padding.Left + x, Padding.Top + AlignOf(box).Offset(size.Y - height), widths[i], height);
        }
    }

    private float[] Widths(Box[] boxes, float room)
    {
        var widths = Array.ConvertAll(boxes, box => box.Item.Flex > 0 ? 0 : box.Width(box.Size.X));
        var yielding = Enumerable.Range(0, boxes.Length)
            .Where(i => boxes[i] is { HasContent: true, Item: { FixedWidth: false, Flex: 0 } }).ToList();
        // What remains for the yielding children once gaps and unyielding widths are taken.
        var left = room - Gaps(boxes.Length) - widths.Sum() + yielding.Sum(i => widths[i]);
        // Narrowest first, so that what a small child leaves unused passes to wider ones: 50, 100
        // and 300 in 300 become 50, 100 and 150.
        foreach (var (served, i) in yielding.OrderBy(i => widths[i]).Index())
            left -= widths[i] = boxes[i].LimitWidth(MathF.Min(widths[i], left / (yielding.Count - served)));

        // Must come last, since it shares out what the final widths leave.
        ShareOut(boxes, widths, room, (box, width) => box.LimitWidth(width));
        return widths;
    }
}
