using Aldimor.Storage.Legacy;

namespace Aldimor;

/// <summary>The application object of the session scenes, "main" and "GamesChoice": makes their managers, starts the session.</summary>
public sealed class Base : Behaviour
{
    /// <summary>The notices that the notice pages show; null until one of them has made the list.</summary>
    public List<NotificationEntity>? notifications;

    /// <summary>
    /// The application object of this session scene. It is empty in the other scenes, and from <see cref="Reset"/> until the scene has
    /// gone: code that can run then, as every per-frame hook can, goes through <c>Base.instance.Alive()</c>.
    /// </summary>
    public static Base instance { get; internal set; } = null!;

    private static readonly ProcessState Statics = new(Reset);

    public DeviceMgr appDevMgr { get; set; } = null!;

    public I18nMgr i18nMgr { get; set; } = null!;

    public GUIMgr guiMgr { get; set; } = null!;

    public ActivityMgr activityMgr { get; set; } = null!;

    public VideoMgr videoMgr { get; set; } = null!;

    public AudioMgr audioMgr { get; set; } = null!;

    public GameMgr gameMgr { get; set; } = null!;

    public AudioMessenger audioMex { get; set; } = null!;

    public QuestionMgr questionMgr { get; set; } = null!;

    public InputMgr inputMgr { get; set; } = null!;

    public ServerMgr serverMgr { get; set; } = null!;

    public VideoEnv videoEnv { get; set; } = null!;

    public ActivityTimer activityTimer { get; set; } = null!;

    /// <summary>The legacy store, which no scene sets up.</summary>
    public LocalDBMgr? localDB { get; set; }

    public static void Reset() => instance = null!;

    /// <summary>Every component of the type in the current scene, active or not, in hierarchy order.</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class =>
        [.. Stage.SceneRoots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))];

    /// <summary>Makes a manager on a new child object named after its class.</summary>
    public T createManager<T>() where T : Behaviour, new() => Object.AddChild(new SceneObject(typeof(T).Name)).Add<T>();

    /// <summary>Releases the sensors and ends the application.</summary>
    public void quit()
    {
        Log.Info("Quitting application");
        appDevMgr.Alive()?.devMgr.closeAll();
        VornLib.instance.reset();
        EventNotification.center.deepReset();
        Runtime.Quit();
    }

    protected override void OnCreate()
    {
        Log.Info("Application creation.");
        Runtime.KeepScreenAwake = true;
        if (instance.Alive() != null)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        managersCreation();
        guiMgr.showMenu(MenuNames.Main);
        activityMgr.loadUserSession();
    }

    protected override void OnUpdate()
    {
        // These are a tablet's system keys. On a desktop they belong to text fields, and the window has its own way to close.
        if (OperatingSystem.IsAndroid() && (Input.IsDown(Key.Home) || Input.IsDown(Key.Escape) || Input.IsDown(Key.Menu)))
            quit();
    }

    private void managersCreation()
    {
        Log.Info("Managers creation");
        appDevMgr = ConnectSensor.appDevMgr!;

        activityMgr = createManager<ActivityMgr>();
        activityTimer = createManager<ActivityTimer>();
        guiMgr = createManager<GUIMgr>();
        videoMgr = createManager<VideoMgr>();
        gameMgr = createManager<GameMgr>();
        audioMex = createManager<AudioMessenger>();
        inputMgr = createManager<InputMgr>();
        serverMgr = createManager<ServerMgr>();
        audioMgr = Helper.Require("AudioMgr").Require<AudioMgr>();
        questionMgr = new QuestionMgr();
        i18nMgr = I18nMgr.instance;

        i18nMgr.init(I18nMgr.ApplicationTag, Helper.CurrentLocale());
        activityMgr.init();
        videoMgr.init();
        guiMgr.init();
        gameMgr.init();
        audioMex.init();
        inputMgr.init();

        videoEnv = FindObjectsOfTypeAll<VideoEnv>()[0];
        videoEnv.init();
        videoEnv.Object.SetActive(false);
    }
}
