namespace Aldimor.Scenes;

/// <summary>The objects that every scene begins with. Their order is the order of their creation, and each needs those before it.</summary>
public static class SceneBasics
{
    /// <summary>For a scene without an application object: <c>[.. SceneBasics.Build(), canvas]</c>.</summary>
    public static IEnumerable<SceneObject?> Build() => [.. Services(), new SceneObject("InitI18n").With(new InitI18n())];

    /// <summary>A session scene: the services, its own objects, and last the application object, which starts the session.</summary>
    public static IEnumerable<SceneObject?> Session(params IEnumerable<SceneObject?> objects) =>
        [.. Services(), .. objects, new SceneObject("Base").With(new Base())];

    private static IEnumerable<SceneObject?> Services() =>
    [
        // Kept across scenes, so made once, although the first scene is loaded again at every sign-out.
        Storage.Logging.Log.IsStarted ? null : new SceneObject("Log").With(new Storage.Logging.Log()),
        Config.Loaded is null ? new SceneObject("Config").With(new Config()) : null,
        StorageNotice.IsStarted ? null : StorageNoticeScreen.Build(),
        new SceneObject("Helper").With(new Helper()),
        new SceneObject(DB.ObjectName).With(new DB()),
        AudioObjects.Manager(),
    ];
}
