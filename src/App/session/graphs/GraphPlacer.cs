namespace Aldimor.Session.Curves;

/// <summary>A diagnostic: marks the evenly spaced points of the scene's first path with dots.</summary>
public sealed class GraphPlacer : Behaviour
{
    public float spacing = 0.1f;
    public float resolution = 1;

    protected override void OnStart()
    {
        foreach (var point in Stage.Find<GraphBuilder>()?.graph?.CalculateEvenlySpacedPoints(spacing, resolution) ?? [])
        {
            var dot = Object.AddChild(new SceneObject("Sphere").Background(Colors.Text, Image.Round).Size(spacing / 2));
            dot.Transform.LocalPosition = point.WithZ(0);
        }
    }
}
