namespace Tarvo.Engine.UI;

public enum Anchor { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

public enum Edge { Left, Top, Right, Bottom }

/// <summary>
/// Calls that place an object and return it. One that is placed by Fill, At or Dock is passed over by its parent's layout, and takes
/// its content's size in any direction that is left open.
/// </summary>
public static class Placement
{
    extension(SceneObject target)
    {
        /// <summary>Makes the object the root of a <see cref="Canvas"/>.</summary>
        public SceneObject AsCanvas(int order = 0, Vector2 origin = default, float unitScale = 1)
        {
            target.Add(new Canvas { Order = order, Origin = origin, UnitScale = unitScale }).CoverScreen();
            return target;
        }

        /// <summary>Covers the parent, less the insets.</summary>
        public SceneObject Fill(Insets insets = default) => target.Span(Vector2.Zero, Vector2.One, insets);

        /// <summary>Covers the part of the parent between two anchors, less the insets.</summary>
        public SceneObject Span(Vector2 anchorMin, Vector2 anchorMax, Insets insets = default)
        {
            (target.Transform.AnchorMin, target.Transform.AnchorMax) = (anchorMin, anchorMax);
            target.Transform.SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
            return target.Floating();
        }

        /// <summary>
        /// Holds that point of the object to the same point of the parent. The offsets count inward from an edge, and right and up from a
        /// middle.
        /// </summary>
        public SceneObject At(Anchor anchor, float x = 0, float y = 0)
        {
            var point = new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
            target.Transform.AnchorMin = target.Transform.AnchorMax = target.Transform.Pivot = point;
            target.Transform.AnchoredPosition = new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
            return target.Floating().Fit();
        }

        /// <summary>Runs along one edge of the parent, less the insets; as thick as its content unless a thickness is given.</summary>
        public SceneObject Dock(Edge edge, float? thickness = null, Insets insets = default)
        {
            var transform = target.Transform;
            var upright = edge is Edge.Left or Edge.Right;
            var side = edge is Edge.Right or Edge.Top ? 1 : 0;
            if (upright ? target.Item.FixedWidth : target.Item.FixedHeight)
                thickness ??= transform.SizeDelta[upright ? 0 : 1];
            transform.Pivot = upright ? new Vector2(side, 0.5f) : new Vector2(0.5f, side);
            var (from, to) = upright ? (new Vector2(side, 0), new Vector2(side, 1)) : (new Vector2(0, side), new Vector2(1, side));
            target.Span(from, to, insets).Fit();
            return thickness is not { } size ? target : upright ? target.Width(size) : target.Height(size);
        }

        public SceneObject Size(float width, float height) => target.Width(width).Height(height);

        public SceneObject Size(float side) => target.Size(side, side);

        public SceneObject Width(float width)
        {
            target.Item.FixedWidth = true;
            return target.Fix(0, width);
        }

        public SceneObject Height(float height)
        {
            target.Item.FixedHeight = true;
            return target.Fix(1, height);
        }

        public SceneObject MinSize(float width = 0, float height = 0) =>
            target.Adjust(item => (item.MinWidth, item.MinHeight) = (width, height));

        public SceneObject MaxWidth(float width) => target.Adjust(item => item.MaxWidth = width);

        /// <summary>Takes a share of the space left along the parent's row or column.</summary>
        public SceneObject Flex(float share = 1) => target.Adjust(item => (item.Flex, item.Floats) = (share, false));

        /// <summary>Its own place across the parent's row or column.</summary>
        public SceneObject Aligned(Align align) => target.Adjust(item => item.Align = align);

        /// <summary>Takes the size of its text or of its layout's children.</summary>
        public SceneObject Fit() => target.Adjust(item => item.FitsContent = true);

        /// <summary>Is passed over by the parent's layout.</summary>
        public SceneObject Floating() => target.Adjust(item => item.Floats = true);

        /// <summary>Moves the pivot. An object held by one anchor shifts with it; a stretched one stays where it is.</summary>
        public SceneObject Pivot(float x, float y)
        {
            var transform = target.Transform;
            var span = transform.AnchorMax - transform.AnchorMin;
            var stretched = new Vector2(span.X > 0 ? 1 : 0, span.Y > 0 ? 1 : 0);
            transform.AnchoredPosition += (new Vector2(x, y) - transform.Pivot) * transform.SizeDelta * stretched;
            transform.Pivot = new Vector2(x, y);
            return target;
        }

        public SceneObject Row(float gap = 0, Insets padding = default, Align align = Align.Center, Align justify = Align.Start) =>
            target.With(new RowLayout { Gap = gap, Padding = padding, Align = align, Justify = justify });

        public SceneObject Column(float gap = 0, Insets padding = default, Align align = Align.Stretch, Align justify = Align.Start) =>
            target.With(new ColumnLayout { Gap = gap, Padding = padding, Align = align, Justify = justify });

        public SceneObject Grid(int columns, float cellHeight = 0, float gap = 0, Insets padding = default) =>
            target.With(new GridLayout { Columns = columns, CellHeight = cellHeight, Gap = gap, Padding = padding });

        private LayoutItem Item => target.Get<LayoutItem>() ?? target.Add<LayoutItem>();

        private SceneObject Adjust(Action<LayoutItem> adjust)
        {
            adjust(target.Item);
            return target;
        }

        private SceneObject Fix(int axis, float length)
        {
            var transform = target.Transform;
            if (transform.AnchorMin[axis] != transform.AnchorMax[axis])
            {
                transform.AnchorMin = transform.AnchorMin.WithElement(axis, transform.Pivot[axis]);
                transform.AnchorMax = transform.AnchorMax.WithElement(axis, transform.Pivot[axis]);
            }
            transform.SizeDelta = transform.SizeDelta.WithElement(axis, length);
            return target;
        }
    }
}
