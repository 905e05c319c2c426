using System.Text.Json;
using Tarvo.Engine.Web;

namespace Aldimor.Core;

/// <summary>
/// Owns config.json and the folders of downloaded content. It outlives every scene, so long routines that must not end with a scene run
/// on it too.
/// </summary>
public sealed class Config : Behaviour
{
    private static readonly string[] ContentFolders =
    [
        "Translations", "Videos", "ExercisesVideos", "Voices", "Images",
        "Voices/en-US", "Voices/it-IT", "Voices/de-DE", "Voices/fr-FR",
        "ExercisesVoices", "ExercisesVoices/en-US", "ExercisesVoices/it-IT", "ExercisesVoices/de-DE", "ExercisesVoices/fr-FR",
        "ExercisesImages", "GamesBundles",
    ];

    /// <summary>The settings in use. A change reaches the file at the next <see cref="Write"/>.</summary>
    public ConfigData configData = new();

    /// <summary>Asks the home scene to open the programme on arrival. Not stored.</summary>
    public bool openProgram;

    /// <summary>A single exercise was started from the results page. Not stored.</summary>
    public bool bonusExercise;

    /// <summary>The process's configuration; null until the first scene has made it.</summary>
    public static Config? Loaded { get => field.Alive(); private set; }

    private const int NoSpaceErrno = 28, DiskFull = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The settings that a full disk kept out of the file: the run goes on with them.</summary>
    private static ConfigData? unstored;

    private static readonly ProcessState Statics = new(() => (Loaded, unstored) = (null, null));

    /// <summary>The process's configuration, which every scene has.</summary>
    public static Config Current => Loaded ?? throw new InvalidOperationException("The scene has no \"Config\" object.");

    public static string filepath => Runtime.DataPath + "/config.json";

    private static string MediaServer =>
        IdentifierEndsWith(BuildSettings.Current.ReleaseIdentifier) ? BuildSettings.Current.MediaServer : BuildSettings.Current.DevelopmentMediaServer;

    private static string RestServer =>
        IdentifierEndsWith("_app") ? BuildSettings.Current.DevelopmentServer
        : IdentifierEndsWith("_test") || IdentifierEndsWith("_acceptance") ? BuildSettings.Current.TestServer
        : BuildSettings.Current.Server;

    /// <summary>
    /// Stores all the settings. The file is replaced in one step, so a crash leaves either the old or the new one. When the disk is full,
    /// the old file stays, and this run goes on with the settings it holds; any other failure to write is the caller's.
    /// </summary>
    public void Write()
    {
        var draft = filepath + ".tmp";
        try
        {
            File.WriteAllText(draft, Json.Write(configData));
            File.Move(draft, filepath, overwrite: true);
            unstored = null;
        }
        catch (IOException failure) when (IsDiskFull(failure))
        {
            Log.Error($"The settings could not be stored, so this run keeps them in memory: {failure.Message}");
            unstored = configData;
            try
            {
                File.Delete(draft);
            }
            catch (Exception deleting) when (deleting is IOException or UnauthorizedAccessException)
            {
                // A draft that cannot be deleted is replaced by the next one.
            }
        }
    }

    /// <summary>Whether a write failed for want of space: the error number of Linux and macOS, or either code of Windows.</summary>
    private static bool IsDiskFull(IOException failure) => failure.HResult is NoSpaceErrno or DiskFull or HandleDiskFull;

    /// <summary>Gives <see cref="configData"/> the values of a first start.</summary>
    public void SetDefault()
    {
        Log.Info(BuildSettings.Current.Identifier);
        configData = new ConfigData
        {
            server = RestServer,
            server_media = MediaServer,
            verbose = 1,
            language = "it",
            quib = true,
            music = true,
            quibFreq = 20,
            updateTranslations = true,
            rest_weight = 0.3f,
            up_transation_weight = 0.75f,
            down_transation_weight = 0.75f,
            min_rest = 0.3f,
            min_work = 0.6f,
            sensorType = ConfigData.SensorType.XSENS,
        };
    }

    protected override void OnCreate()
    {
        Loaded = this;
        Stage.Keep(Object);
        foreach (var folder in ContentFolders)
            Directory.CreateDirectory($"{Runtime.DataPath}/LocalAssets/{folder}");
        VideoMgr.InstallPlaceholder();

        Helper.LogV("config path: " + filepath);
        if (!File.Exists(filepath))
        {
            Helper.LogV("the config file doesn't exist");
            if (unstored is null)
                StartAfresh();

            // A full disk kept the settings out: this run goes on with them.
            if (!File.Exists(filepath))
            {
                configData = unstored ?? configData;
                return;
            }
        }

        try
        {
            Read();
            if (!IsUsable(configData.server) && IsUsable(RestServer))
                SetAside($"its server address \"{configData.server}\" is not an absolute web address");
        }
        catch (JsonException error)
        {
            SetAside(error.Message);
        }
    }

    /// <summary>Whether the REST paths can follow the address: an absolute web address.</summary>
    private static bool IsUsable(string? server) =>
        Uri.TryCreate(server, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp);

    /// <summary>Keeps a file that this run cannot work with beside the new one that the first start's values make.</summary>
    private void SetAside(string why)
    {
        var aside = Path.ChangeExtension(filepath, ".invalid.json");
        Log.Warning($"The configuration is not valid ({why}). It is kept as {aside}.");
        File.Move(filepath, aside, overwrite: true);
        StartAfresh();

        // A full disk keeps the new file out, and this run goes on with the values it would hold.
        if (File.Exists(filepath))
            Read();
    }

    private static bool IdentifierEndsWith(string ending) => BuildSettings.Current.Identifier.EndsWith(ending, StringComparison.Ordinal);

    private void StartAfresh()
    {
        SetDefault();
        Write();
    }

    private void Read()
    {
        var text = File.ReadAllText(filepath);
        configData = Json.Read<ConfigData>(text);
        if (configData.server_media == "")
            configData.server_media = MediaServer;
        Log.Info("config: " + text);
    }
}
