using System.Text.Json;

namespace Aldimor.Games;

/// <summary>When its object is activated, loads the game's bundle, and puts the game in the scene once the sensor is calibrated.</summary>
public sealed class Downloader(GameDefinition game) : Behaviour
{
    private const float AfterCalibrationSeconds = 1.5f;

    public required VideoEnv VEnv;
    public required Image progressBar;

    /// <summary>Covers the screen meanwhile, with a <see cref="CrossFadeCircle"/>.</summary>
    public required SceneObject loadLevel;

    /// <summary>Tells the patient that the game cannot be played, and leads back to the choice.</summary>
    public required SceneObject failureNotice;

    private float loadingProgress;

    /// <summary>The folder into which the content update downloads the bundles.</summary>
    public static string gamesBundlesFilePath => LocalAssets.FullPath("LocalAssets/GamesBundles/");

    private string gameName => game.Asset;

    protected override void OnEnable()
    {
        loadingProgress = 0;
        StartRoutine(LoadBundle(gamesBundlesFilePath));
    }

    protected override void OnUpdate() => progressBar.FillAmount = loadingProgress;

    private IEnumerator LoadBundle(string path)
    {
        var content = Open(path);
        yield return null;

        loadLevel.Require<CrossFadeCircle>().loaded = true;
        if (content is null)
        {
            TellWhyUnavailable();
            failureNotice.SetActive(true);
            yield break;
        }

        loadingProgress = 1;
        yield return Wait.Until(() => VEnv.calibrationDone);
        yield return Wait.RealSeconds(AfterCalibrationSeconds);
        content.Instantiate();
    }

    /// <summary>
    /// Offline, the tablet must be connected for the game to arrive; online, the clinic's server did not send it, and the home's next
    /// content update asks for it again.
    /// </summary>
    private void TellWhyUnavailable()
    {
        if (failureNotice.FindDescendant("unavailableText")?.Get<Translation>() is not { } words)
            return;
        words.code = Helper.IsOnline() ? "GAME_UNAVAILABLE_SERVER_TEXT" : "GAME_UNAVAILABLE_TEXT";
        words.Retranslate();
    }

    private Template? Open(string folder)
    {
        string? file = null;
        try
        {
            file = Directory.EnumerateFiles(folder, gameName + "*").Order(StringComparer.Ordinal).FirstOrDefault();
            return game.Load(File.ReadAllText(file ?? throw new FileNotFoundException("It has not been downloaded.")));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Error("Failed to load AssetBundle!");
            Log.Warning($"{gameName}: {exception.Message}");
            if (exception is JsonException or InvalidDataException)
                ForgetDamaged(file!);
            return null;
        }
    }

    /// <summary>A bundle that is present is never fetched again, so a damaged one goes, and the next content update brings it afresh.</summary>
    private static void ForgetDamaged(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot delete {file}: {exception.Message}");
        }
    }
}
