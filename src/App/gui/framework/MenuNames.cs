namespace Aldimor.GUI.Core;

/// <summary>The menus that code opens by name. A test holds every page and menu that code names against the scenes that build them.</summary>
public static class MenuNames
{
    /// <summary>The menu of a session's own pages, from the tools to the results, and of the patient's pages at home.</summary>
    public const string Main = "MainMenu";

    /// <summary>The menu of a game's page in the scene of the games.</summary>
    public const string Games = "GamesMenu";
}
