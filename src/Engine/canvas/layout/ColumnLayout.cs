namespace Tarvo.Engine.UI;

/// <summary>From top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(Align.Stretch)
{
    private protected override float MeasureWidth(Box[] boxes) => boxes.Select(box => box.Width(0)).DefaultIfEmpty().Max();

    private protected override float MeasureHeight(Box[] boxes, float width) => Gaps(boxes.Length) + Heights(boxes, width).Sum();

    private protected override void Arrange(Box[] boxes, Vector2 size)
    {
        var heights = Heights(boxes, size.X);
        ShareOut(boxes, heights, size.Y, (box, height) => box.LimitHeight(height));
        var (y, gap) = Spread(heights, size.Y);
        for (var i = 0; i < boxes.Length; y += heights[i++] + gap)
        {
            var width = WidthOf(boxes[i], size.X);
            boxes[i].Place(Padding.Left + AlignOf(boxes[i]).Offset(size.X - width), Padding.Top + y, width, heights[i]);
        }
    }

    private float[] Heights(Box[] boxes, float width) =>
        Array.ConvertAll(boxes, box => box.Height(WidthOf(box, width), box.Item.Flex > 0 ? 0 : box.Size.Y));

    private float WidthOf(Box box, float room) =>
        box.Item.FixedWidth ? box.Size.X : box.LimitWidth(Stretches(box) ? room : MathF.Min(box.Width(0), room));
}
