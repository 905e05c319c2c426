namespace Tarvo.Tests;

/// <summary>Code opens menus and pages by name, so a name that no scene builds fails here rather than in the middle of a session.</summary>
public sealed class MenuNameTests : AppTest
{
    /// <summary>The pages of the older flows that nothing opens at present, and that no scene holds: the profile's, the questions' and the notices'.</summary>
    private static readonly string[] Unreached = ["patientDataPage", "dashboardPage", "profilePage", "notificationPage", "choicePage"];

    [Fact]
    public void Every_page_and_menu_that_code_opens_by_name_is_built_by_a_scene()
    {
        var built = BuiltPages();
        var named = LiteralCalls.Of(nameof(GUIMgr.showPageOfMenu), texts: 2).Select(call => (Menu: call[1], Page: (string?)call[0]))
            .Concat(LiteralCalls.Of(nameof(GUIMgr.showMenu), texts: 1).Select(call => (Menu: call[0], Page: (string?)null)))
            .ToList();

        Assert.Contains(named, call => call == (MenuNames.Main, "resultBioPage"));
        List<string> unknown = [.. named.Where(call => !built.TryGetValue(call.Menu, out var pages)
                || call.Page is { } page && !pages.Contains(page) && !Unreached.Contains(page))
            .Select(call => $"{call.Menu}/{call.Page}")];
        Assert.Empty(unknown);
    }

    /// <summary>The pages below each menu, by the names that their objects are built with, in every scene.</summary>
    private static Dictionary<string, HashSet<string>> BuiltPages()
    {
        var menus = new Dictionary<string, HashSet<string>>();
        foreach (var root in SceneCatalog.Builders.Values.SelectMany(build => build()).OfType<SceneObject>())
        {
            foreach (var menu in root.SelfAndDescendants(includeInactive: true).Where(member => member.Get<Menu>() is not null))
            {
                var pages = menu.SelfAndDescendants(includeInactive: true).Where(member => member.Get<Page>() is not null).Select(member => member.Name);
                Add(menu.Name, pages);

                // The games' main menu is also known by its class, as the manager adopts it.
                if (menu.Get<GamesMainMenu>() is not null)
                    Add(nameof(GamesMainMenu), pages);
            }
        }

        return menus;

        void Add(string menu, IEnumerable<string> pages) => (menus.TryGetValue(menu, out var found) ? found : menus[menu] = []).UnionWith(pages);
    }
}
