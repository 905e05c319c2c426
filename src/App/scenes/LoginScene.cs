/*
 * Builds the sign-in scene around a stage, a router and a patient evaluation that work together.
 * The push handler is added only while no instance exists, so loading the scene again does not
 * create a second; otherwise its place in the list is null.
 */
namespace Aldimor.Scenes;

/// <summary>The first scene, in which someone signs in or is signed in again.</summary>
internal static class LoginScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        // Router and evaluation refer to each other, so the router is created first and given its
        // evaluation afterwards. The evaluation starts disabled.
        var stage = new SignInStage { updater = new AssetsUpdater() };
        var router = new LoginRouter();
        router.evaluation = new EvaluatePatient { stage = stage, router = router, Enabled = false };
        var noConnection = NoConnectionScreen.Page(out var offline);
        return
        [
            .. SceneBasics.Build(),
            PushHandler.instance is null ? new SceneObject("PushHandler").With(new PushHandler()) : null,
            new SceneObject("Permissions").With(new Permissions()),
            AudioObjects.Startup(),
            new SceneObject("TranslationUpdate").With(stage.updater),
            new SceneObject("Patient").With(router.evaluation),
            SignInScreen.Build(stage, router, offline).With(stage),
            UpdateScreen.Build(),
            noConnection,
            new SceneObject("LoginRouter").With(router),
        ];
    }
}
