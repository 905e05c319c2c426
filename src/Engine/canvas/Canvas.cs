namespace Tarvo.Engine.UI;

/// <summary>
/// The root of something drawn. Wherever it stands in the tree, its rectangle covers the whole screen, one unit a pixel. Its own
/// position and scale only decide what the world positions of its objects read as.
/// </summary>
public sealed class Canvas : CanvasComponent
{
    public static readonly Rect Screen = new(0, 0, Display.Width, Display.Height);

    private static List<Canvas>? ordered;

    private static readonly ProcessState Statics = new(() => ordered = null);

    static Canvas() => Stage.StructureChanged += _ => ordered = null;

    /// <summary>Higher is drawn later, on top. Equal orders go by their place on the stage.</summary>
    public int Order
    {
        get;
        set
        {
            if (Change(ref field, value))
                ordered = null;
        }
    }

    /// <summary>The point of the screen that is the world's zero; by default its lower left corner.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>World units for each pixel.</summary>
    public float UnitScale { get; init; } = 1;

    /// <summary>The canvases that show, from back to front.</summary>
    internal static IEnumerable<Canvas> Showing =>
        (ordered ??= [.. Stage.FindAll<Canvas>().OrderBy(canvas => canvas.Order)]).Where(canvas => canvas.Enabled);

    public Vector3 ScreenToWorld(Vector2 point) => Transform.ToWorld((point + Transform.Rect.Min).WithZ(0));

    public Vector2 WorldToScreen(Vector3 point) => Transform.ToLocal(point).XY - Transform.Rect.Min;

    internal void CoverScreen()
    {
        Transform.AnchorMin = Transform.AnchorMax = Transform.Pivot = new Vector2(0.5f);
        Transform.SizeDelta = Screen.Size;
        Transform.WorldScale = new Vector3(UnitScale);
        Transform.Position = ((Screen.Center - Origin) * UnitScale).WithZ(0);
    }

    protected override void OnCreate() => CoverScreen();
}
