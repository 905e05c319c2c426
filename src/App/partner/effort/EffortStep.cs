namespace Aldimor.Partner;

/// <summary>A button of the effort scale. Those up to the rating light up, and the chosen one is marked as well.</summary>
public sealed class EffortStep : Behaviour
{
    public required Color color;
    public Text number = null!;
    public SceneObject mark = null!;

    public void Show(bool reached, bool chosen)
    {
        Object.Require<Image>().Color = reached ? color : Colors.Raised;
        number.Color = reached ? Colors.OnAccent : Colors.Text;
        mark.SetActive(chosen);
    }
}
