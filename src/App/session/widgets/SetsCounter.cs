namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A marker for each set of the exercise, coloured up to the current one; more sets than fit are counted in figures.</summary>
public sealed class SetsCounter : Widget
{
    private const float MarkerSize = 30;

    /// <summary>The most sets that get a marker each.</summary>
    public const int MostMarkers = 10;

    public Color setUndoneCol = Look.Colors.Outline;

    private readonly List<SceneObject> circles = [];

    /// <summary>The current set and the number of sets, when there are too many for markers.</summary>
    private Text? figures;

    private int total;

    public Color setDoneCol => Look.Colors.Graph;

    /// <summary>The markers' materials, in order.</summary>
    public List<Material> materials { get; } = [];

    public static SceneObject Build(string name) =>
        Kit.Row().Named(name).Spaced(Sizes.TinyGap).Height(MarkerSize).With(new SetsCounter());

    public void createSets(int totalSet)
    {
        clearSets();
        total = totalSet;
        if (totalSet > MostMarkers)
        {
            var caption = Kit.Caption("setFigures").Bold().Lines(1);
            circles.Add(Object.AddChild(caption));
            figures = caption.Require<Text>();
            return;
        }

        for (var set = 0; set < totalSet; set++)
        {
            var image = new SpriteImage { Material = Materials.Bar(setUndoneCol) };
            circles.Add(Object.AddChild(new SceneObject("set").With(image).Size(MarkerSize)));
            materials.Add(image.Material);
        }
    }

    public void clearSets()
    {
        circles.ForEach(circle => circle.DestroyNow());
        circles.Clear();
        materials.Clear();
        figures = null;
    }

    /// <param name="currSet">From 0; -1 colours none.</param>
    public void setCurrSet(int currSet)
    {
        figures?.Value = $"{DbText.Of(Math.Max(currSet + 1, 0))} / {DbText.Of(total)}";
        for (var set = 0; set < materials.Count; set++)
            setMatColor(set, set > currSet ? setUndoneCol : setDoneCol);
    }

    public void setMatColor(int index, Color color) => materials[index].SetColor("_Color1", color).SetColor("_Color2", color);
}
