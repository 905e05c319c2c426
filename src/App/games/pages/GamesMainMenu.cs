namespace Aldimor.MobileApplication.GUI;

/// <summary>The games' pages around the game itself: the choice, the guide and the recap.</summary>
public sealed class GamesMainMenu : Menu
{
    public override void init()
    {
        base.init();
        setCurrentPage(choiceGame.Id, show: false);
    }
}

/// <summary>Holds the page that lies over a running game.</summary>
public sealed class GameMenu : Menu;
