/*
 * Colours one component when its object is enabled: OnEnable picks the colour, then Apply sets it
 * on the chosen component and returns whether that was there. A failure is only logged. A theme
 * that changes in the meantime shows at the next enabling.
 */
namespace Aldimor.Games;

/// <summary>Gives one component of its object a colour of the edition's theme, whenever the object is enabled.</summary>
public sealed class ColorAssigner : Behaviour
{
    public enum Colors { mainColor, secondaryColor, graphColor }

    public enum Components { Text, RichText, Image, VectorImage, Graph, Shader, AlphaImage }

    public Colors selectedColor;
    public Components selectedComponents;

    /// <summary>The colour last applied; or the one to apply, when <see cref="selectedColor"/> names none.</summary>
    public Color color;

    protected override void OnEnable()
    {
        color = selectedColor switch
        {
            Colors.mainColor => Theme.mainColor,
            Colors.secondaryColor => Theme.secondaryColor,
            Colors.graphColor => Theme.graphColor,
            _ => color,
        };
        // A value outside the enum is caught before Apply, whose default case would report it as a
        // missing component.
        if (!Enum.IsDefined(selectedComponents))
            Log.Warning($"No such component {selectedComponents} in this gameObject!");
        else if (!Apply())
            Log.Warning($"No such component {selectedComponents} in {Name} gameObject!");
    }

    private bool Apply()
    {
        var image = Object.Get<Image>();
        switch (selectedComponents)
        {
            // Text and RichText share one component. When a component is missing, its guard fails
            // and the default case returns false.
            case Components.Text or Components.RichText when Object.Get<Text>() is { } text:
                text.Color = color;
                return true;
            case Components.VectorImage when image != null:
                image.Color = color;
                return true;
            case Components.Image when image != null:
                // The field takes on the picture's alpha too: with a picture at 0.5, color ends at
                // 0.5, while AlphaImage leaves the field as it was.
                color = color.WithAlpha(image.Color.A);
                image.Color = color;
                return true;
            case Components.AlphaImage when image != null:
                image.Color = color.WithAlpha(image.Color.A);
                return true;
            case Components.Graph when Object.Get<MobileApplication.GUI.Widgets.Graph>() is { } graph:
                graph.m_HighColor = graph.m_LowColor = color;
                return true;
            case Components.Shader when image?.Material is { } material:
                material.SetColor("_Color1", color).SetColor("_Color2", color);
                return true;
            default:
                return false;
        }
    }
}
