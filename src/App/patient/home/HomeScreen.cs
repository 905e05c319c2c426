namespace Aldimor.Patient;

/// <summary>A line of the home's side menu, with the page that it opens, if it has one.</summary>
internal sealed record HomeEntry(SceneObject Item, SceneObject? Page = null)
{
    /// <summary>Opens a <see cref="Kit.Page"/> beside the menu. The line's object is "to" followed by the page's name.</summary>
    public static HomeEntry For(SceneObject page, Icons icon, string key) =>
        new(Kit.MenuItem("to" + page.Name, icon, key, onClick: Opens(page)).HighlightedWhile(() => page.IsActiveSelf), page);

    public static Action Opens(SceneObject page) => () => page.SetActive(true);
}

/// <summary>The frame of the patient's home: the side menu, and its pages beside it.</summary>
internal static class HomeScreen
{
    /// <param name="entries">From the top; eight fit. The first one's page shows on arrival.</param>
    /// <param name="last">The line at the foot of the menu.</param>
    /// <param name="otherPages">Pages that have no line of their own.</param>
    public static SceneObject Build(IReadOnlyList<HomeEntry> entries, SceneObject last, params IEnumerable<SceneObject> otherPages) =>
        Kit.Layer("Home",
            Kit.SideMenu("SideMenu", [.. entries.Select(entry => entry.Item), Kit.Spacer(), last]),
            Kit.BesideMenu("Pages",
                [
                    entries[0].Page,
                    .. entries.Skip(1).Select(entry => entry.Page?.Inactive()),
                    .. otherPages.Select(page => page.Inactive()),
                ])
                .With(new HomePages()));
}
