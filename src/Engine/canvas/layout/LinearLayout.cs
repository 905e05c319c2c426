namespace Tarvo.Engine.UI;

/// <summary>
/// Children one after the other. Along the line each has its fixed size, its content's, or its flex share of what is left; across it,
/// a child that has neither a fixed size nor content takes all the space.
/// </summary>
public abstract class LinearLayout : Layout
{
    private protected LinearLayout(Align align) => Align = align;

    /// <summary>Where the children lie across the line.</summary>
    public Align Align { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children lie along the line, when they leave space.</summary>
    public Align Justify { get; set => ChangeLayout(ref field, value); }

    private protected Align AlignOf(Box box) => box.Item.Align ?? Align;

    private protected bool Stretches(Box box) => AlignOf(box) == Align.Stretch || !box.HasContent;

    /// <summary>Gives the flexible children their shares of the room that the others leave.</summary>
    private protected void ShareOut(Box[] boxes, float[] lengths, float room, Func<Box, float, float> limit)
    {
        var flex = boxes.Sum(box => box.Item.Flex);
        var spare = MathF.Max(0, room - Gaps(boxes.Length) - lengths.Where((_, i) => boxes[i].Item.Flex == 0).Sum());
        for (var i = 0; i < boxes.Length; i++)
        {
            if (boxes[i].Item.Flex > 0)
                lengths[i] = limit(boxes[i], spare * boxes[i].Item.Flex / flex);
        }
    }

    /// <summary>Where the first child starts, and the gap after each.</summary>
    private protected (float Start, float Gap) Spread(float[] lengths, float room)
    {
        var spare = room - Gaps(lengths.Length) - lengths.Sum();
        var widens = Justify == Align.Stretch && spare > 0 && lengths.Length > 1;
        return (Justify.Offset(spare), widens ? Gap + spare / (lengths.Length - 1) : Gap);
    }
}
