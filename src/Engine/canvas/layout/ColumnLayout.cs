namespace Tarvo.Engine.UI;

/// <summary>
/// From top to bottom. When the column is too short, the tallest of the children that are sized by their content give way, down to a
/// line of each text, so that what has a height of its own, such as a button, keeps it and stays within the column.
/// </summary>
public sealed class ColumnLayout() : LinearLayout(Align.Stretch)
{
    private protected override float MeasureWidth(Box[] boxes) => boxes.Select(box => box.Width(0)).DefaultIfEmpty().Max();

    private protected override float MeasureHeight(Box[] boxes, float width) => Gaps(boxes.Length) + Heights(boxes, width).Sum();

    private protected override float MeasureLeastHeight(Box[] boxes, float width) =>
        Gaps(boxes.Length) + boxes.Sum(box => box.LeastHeight(WidthOf(box, width), Bare(box)));

    private protected override void Arrange(Box[] boxes, Vector2 size)
    {
        var heights = Heights(boxes, size.X);
        ShareOut(boxes, heights, size.Y, (box, height) => box.LimitHeight(height));
        GiveWay(boxes, heights, size);
        var (y, gap) = Spread(heights, size.Y);
        for (var i = 0; i < boxes.Length; y += heights[i++] + gap)
        {
            var width = WidthOf(boxes[i], size.X);
            boxes[i].Place(Padding.Left + AlignOf(boxes[i]).Offset(size.X - width), Padding.Top + y, width, heights[i]);
        }
    }

    /// <summary>
    /// Takes what the column lacks from those that can give way: each gives down to the same height, but none below its least nor
    /// above its own.
    /// </summary>
    private void GiveWay(Box[] boxes, float[] heights, Vector2 size)
    {
        var lacking = Gaps(boxes.Length) + heights.Sum() - size.Y;
        if (lacking <= 0)
            return;
        var least = Array.ConvertAll(boxes, box => box.Item.Flex > 0 ? 0 : box.LeastHeight(WidthOf(box, size.X), Bare(box)));
        var open = Enumerable.Range(0, boxes.Length).Where(i => boxes[i].Item.Flex == 0 && least[i] < heights[i]).ToList();
        var left = open.Sum(i => heights[i]) - lacking;
        while (open.Count > 0)
        {
            var share = left / open.Count;
            // Those held up by their least go first, since that leaves less for the others; then those that keep all of their own.
            var held = open.Where(i => least[i] >= share).ToList();
            var settled = held.Count > 0 ? held : open.Where(i => heights[i] <= share).ToList();
            if (settled.Count == 0)
            {
                open.ForEach(i => heights[i] = share);
                return;
            }

            foreach (var i in settled)
            {
                heights[i] = MathF.Min(heights[i], MathF.Max(least[i], share));
                left -= heights[i];
                open.Remove(i);
            }
        }
    }

    private float[] Heights(Box[] boxes, float width) => Array.ConvertAll(boxes, box => box.Height(WidthOf(box, width), Bare(box)));

    private static float Bare(Box box) => box.Item.Flex > 0 ? 0 : box.Size.Y;

    private float WidthOf(Box box, float room) =>
        box.Item.FixedWidth ? box.Size.X : box.LimitWidth(Stretches(box) ? room : MathF.Min(box.Width(0), room));
}
