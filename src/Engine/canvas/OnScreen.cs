namespace Tarvo.Engine.UI;

/// <summary>Where and how an object of a canvas shows. Screen points count pixels from the lower left corner.</summary>
public static class OnScreen
{
    extension(SceneObject target)
    {
        /// <summary>From the object's space to the screen.</summary>
        public Matrix3x2 ScreenMatrix => target.Get<Canvas>() != null
            ? Matrix3x2.CreateTranslation(-target.Transform.Rect.Min)
            : target.FlatMatrix * (target.Parent?.ScreenMatrix ?? Matrix3x2.Identity);

        /// <summary>The upright rectangle around the object's own.</summary>
        public Rect ScreenRect => Bounds(target.Transform.Rect, target.ScreenMatrix);

        /// <summary>The part of the screen that the masks above the object leave to it.</summary>
        public Rect ClipRect => target.CanvasParent is not { } parent ? Canvas.Screen
            : parent.Running<Mask>() != null ? parent.VisibleRect
            : parent.ClipRect;

        /// <summary>The part of its rectangle that is on the screen and inside every mask.</summary>
        public Rect VisibleRect => target.ScreenRect.Intersect(target.ClipRect);

        /// <summary>What its groups leave of the object's opacity; 0 when it is inactive or on no canvas that shows.</summary>
        public float Opacity => !target.IsActive ? 0 : (target.Running<CanvasGroup>()?.Alpha ?? 1)
            * (target.Get<Canvas>() is { } canvas ? canvas.Enabled ? 1 : 0 : target.Parent?.Opacity ?? 0);

        /// <summary>A screen point in the object's own space, where its rectangle is. Not a number when it is scaled to nothing.</summary>
        public Vector2 FromScreen(Vector2 point)
        {
            Matrix3x2.Invert(target.ScreenMatrix, out var inverse);
            return Vector2.Transform(point, inverse);
        }

        internal SceneObject? CanvasParent => target.Get<Canvas>() == null ? target.Parent : null;

        internal Matrix3x2 FlatMatrix
        {
            get
            {
                var matrix = target.Transform.LocalMatrix;
                return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
            }
        }

        internal T? Running<T>() where T : class
        {
            for (var i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is { IsRunning: true } and T match)
                    return match;
            }
            return null;
        }
    }

    internal static Rect Bounds(Rect rect, Matrix3x2 matrix)
    {
        var across = Vector2.TransformNormal(new Vector2(rect.Width, 0), matrix);
        var up = Vector2.TransformNormal(new Vector2(0, rect.Height), matrix);
        var size = Vector2.Abs(across) + Vector2.Abs(up);
        return new Rect(Vector2.Transform(rect.Center, matrix) - size / 2, size);
    }
}
