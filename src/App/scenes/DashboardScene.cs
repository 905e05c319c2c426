/*
 * Assembles the root objects of the clinician's scene: helper objects without panels of their own,
 * one canvas and the connection banner. Panels listed later in the canvas are drawn over the
 * earlier ones.
 */
namespace Aldimor.Scenes;

/// <summary>The clinician's console.</summary>
internal static class DashboardScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        // Shared on purpose: the TranslationUpdate object carries this updater as a component and
        // the dashboard screens receive the same instance.
        var updater = new AssetsUpdater();
        return
        [
            ConnectSensor.Hub(),
            AndroidBridge.Root(),
            .. SceneBasics.Build(),
            new SceneObject("StartResultSender").With(new StartResultSender()),
            new SceneObject("TranslationUpdate").With(updater, new ConsoleContent()),
            Kit.Root("Canvas",
            [
                .. DashboardScreen.Build(updater),
                SensorWatchScreen.Build(),
                NoticeScreens.LowBattery(),
                LogoutScreen.Console(),
                Kit.Busy("LoaderImage", "LOADING").Tinted(Colors.Ground).Inactive(),
            ]),
            NoConnectionScreen.Banner(),
        ];
    }
}
