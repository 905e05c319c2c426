namespace Aldimor.GUI.Core;

/// <summary>A button whose one action is set in code.</summary>
public class KeltButton : Widget
{
    /// <summary>Replaces all that the button did on a click.</summary>
    public virtual Action command
    {
        set => m_Button.Clicked = value;
    }

    public bool Interactable
    {
        get => m_Button.Interactable;
        set => m_Button.Interactable = value;
    }

    /// <summary>The button on the same object, which is added when there is none.</summary>
    protected Button m_Button => field ??= Object.Get<Button>() ?? Object.Add<Button>();

    /// <summary>The material of the object's image.</summary>
    protected Material mat => Object.Require<Image>().Material ?? throw new InvalidOperationException($"{this} needs a material.");

    protected override void OnEnable() => Object.Get<Button>()?.Enabled = true;

    protected override void OnDisable() => Object.Get<Button>()?.Enabled = false;

    /// <summary>Colours every text in the button, the hidden ones too.</summary>
    protected void ColorTexts(Color color) => Object.GetAllInChildren<Text>(includeInactive: true).ForEach(text => text.Color = color);
}
