namespace Aldimor.MobileApplication.GUI;

/// <summary>The guide's progress bar, with a marker at the start of each chapter.</summary>
public class ProgressChapter : Widget
{
    /// <summary>Makes an object whose image has a material.</summary>
    public required Template marker;
    public Color activeColor;
    public Color deactiveColor;

    private readonly List<SceneObject> circles = [];

    public int chapterCount => circles.Count;

    public void setUp(int chapters)
    {
        clearChapters();
        for (var i = 0; i < chapters; i++)
        {
            var circle = marker.Instantiate(Object);
            circle.Transform.AnchorMin = circle.Transform.AnchorMax = new Vector2((float)i / chapters, 0.5f);
            circles.Add(circle);
        }
    }

    /// <param name="value">From 0 to 1.</param>
    public virtual void setValue(float value)
    {
        Object.Get<Image>()?.Material?.SetFloat("_Fill", value);
        foreach (var (i, circle) in circles.Index())
            circle.Require<Image>().Material?.SetColor("_Color1", chapterCount * value > i ? activeColor : deactiveColor);
    }

    public void clearChapters()
    {
        circles.ForEach(circle => circle.Destroy());
        circles.Clear();
    }

    public void reset()
    {
        setValue(0);
        clearChapters();
    }
}
