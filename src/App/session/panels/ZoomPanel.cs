namespace Aldimor.Session;

/// <summary>A hidden panel that zooms open over its parent when it is activated.</summary>
internal static class ZoomPanel
{
    private const float ClosedInset = 240;

    /// <summary>A layer that holds the panel, called <paramref name="name"/>, and the two rectangles between which it zooms.</summary>
    /// <param name="content">A page, whose way back is the zoom's <see cref="ZoomInOut.ZoomOut"/>.</param>
    public static SceneObject Build(string name, ZoomInOut zoom, SceneObject content)
    {
        var (closed, open) = (Kit.Layer("Closed").Fill(ClosedInset), Kit.Layer("Open"));
        var panel = Kit.Screen(name, content.Ref(out zoom.CGroup));
        (zoom.StartRT, zoom.EndRT, zoom.BGImage) = (closed.Transform, open.Transform, panel.Require<Image>());
        return Kit.Layer(name + "Layer", closed, open, panel.With(zoom).Inactive());
    }
}
