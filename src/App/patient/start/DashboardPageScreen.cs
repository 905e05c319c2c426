/*
 * Lays out the tiles without words or actions; DashboardPage, attached here, supplies both in its
 * init.
 */
namespace Aldimor.Patient;

/// <summary>Two large tiles: the exercises and the patient's progress.</summary>
internal static class DashboardPageScreen
{
    public static SceneObject Build() =>
        Kit.Page(DashboardPage.Id, Kit.Split(Tile("startSession", Icons.Dumbbell), Tile("progress", Icons.ChartLine)).Flex())
            .With(new DashboardPage());

    /// <summary>
    /// The name is a prefix: "progress" gives progressBtn, progressTitle and progressSubtitle,
    /// which DashboardPage.init looks up by those exact strings.
    /// </summary>
    private static SceneObject Tile(string name, Icons icon) =>
        Kit.Panel(name + "Btn", Kit.Emblem(name + "Emblem", icon), Kit.Heading(name + "Title"), Kit.Note(name + "Subtitle"))
            .Centered().Tappable().AsWidget();
}
