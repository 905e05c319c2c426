namespace Aldimor.Session.Curves;

/// <summary>Creates the path of the graph on its object, and holds the latest.</summary>
public sealed class GraphBuilder : Behaviour
{
    public Graph? graph { get; private set; }

    public Graph CreateGraph(float startX, float startY) => graph = new Graph(new Vector2(startX, startY));
}
