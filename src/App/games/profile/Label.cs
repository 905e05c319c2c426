namespace Aldimor.Games;

/// <summary>A button that opens the scene's "LabelPanel".</summary>
public sealed class Label : Behaviour
{
    public void OnClick() => Helper.Require("LabelPanel").SetActive(true);
}
