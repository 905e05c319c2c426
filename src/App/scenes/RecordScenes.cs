using Aldimor.Accounts.Navigation;

namespace Aldimor.Scenes;

/// <summary>The scenes that give one page of the patient's records the whole screen. Each leads back to the home.</summary>
internal static class RecordScenes
{
    public static IEnumerable<SceneObject?> Results() =>
        Scene(ResultListScreen.Build(Back()), Kit.Busy("LoaderImage", "LOADING").Tinted(Colors.Ground).Inactive());

    public static IEnumerable<SceneObject?> Statistics() => Scene(StatisticsScreen.Build(Back()));

    public static IEnumerable<SceneObject?> Messages() => Scene(InboxScreen.Build(Back()));

    public static IEnumerable<SceneObject?> NewestMessage() => Scene(InboxScreen.Newest(Back()));

    private static IEnumerable<SceneObject?> Scene(params IEnumerable<SceneObject> screens) =>
        [.. SceneBasics.Build(), Kit.Root("Canvas", screens)];

    private static SceneObject Back()
    {
        var back = new BackToPatient();
        return Kit.BackButton("back", back.OnClick).With(back);
    }
}
