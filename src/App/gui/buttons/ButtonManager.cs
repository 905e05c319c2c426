namespace Aldimor.GUI;

/// <summary>A button that activates a game's controller.</summary>
public sealed class ButtonManager : Behaviour
{
    public string gameName = "";

    public void OnClick()
    {
        foreach (var game in Stage.FindAllTagged("GameController", includeInactive: true).Where(game => game.Name == gameName))
            game.SetActive(true);
    }
}
