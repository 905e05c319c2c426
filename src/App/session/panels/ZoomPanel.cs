namespace Aldimor.Session;

/// <summary>
/// A hidden panel that zooms open over its parent when it is activated: a sheet of the ground's colour, a margin smaller than the page
/// and round-cornered, grows to the page's edges as it darkens the page, and the content then fades in.
/// </summary>
internal static class ZoomPanel
{
    private const float ClosedInset = Sizes.Margin;

    /// <summary>A layer that holds the panel, called <paramref name="name"/>, and the two rectangles between which it zooms.</summary>
    /// <param name="content">A page, whose way back is the zoom's <see cref="ZoomInOut.ZoomOut"/>.</param>
    public static SceneObject Build(string name, ZoomInOut zoom, SceneObject content)
    {
        var (closed, open) = (Kit.Layer("Closed").Fill(ClosedInset), Kit.Layer("Open"));
        var panel = Kit.Screen(name, content.Ref(out zoom.CGroup));
        (zoom.StartRT, zoom.EndRT, zoom.BGImage) = (closed.Transform, open.Transform, panel.Require<Image>());
        zoom.StartCorner = Sizes.Corner;
        return Kit.Layer(name + "Layer", closed, open, panel.With(zoom).Inactive());
    }
}
