using Aldimor.Scenes;

namespace Tarvo.Simulator;

/// <summary>Opens any game from a home or from the games' scene, also those that the choice page does not offer.</summary>
public sealed class GameLauncher : Behaviour
{
    private const int ButtonsPerLine = 2;

    public static PanelSection Section => new("Games", () =>
        GameDefinition.All.Chunk(ButtonsPerLine).Select(games => PanelKit.Buttons(games.Select(ButtonFor))));

    /// <summary>The sensor can be connected only once somebody has signed in, and a session is not to be broken off.</summary>
    public static bool CanOpen => ConnectSensor.appDevMgr.Alive() != null
        && Stage.SceneName is SceneCatalog.Patient or SceneCatalog.Dashboard or SceneCatalog.Games;

    /// <summary>The way to play that an id such as "Cart-P" stands for, or the first of the game of that name; in any case.</summary>
    public static GamePrescription? Find(string nameOrId) =>
        GamePrescriptions.All.FirstOrDefault(plan => ((string[])[plan.Id, plan.code]).Contains(nameOrId, StringComparer.OrdinalIgnoreCase));

    /// <summary>Connects the sensor if need be, and chooses the game in a fresh scene.</summary>
    public static void Open(GamePrescription plan)
    {
        Stage.Find<GameLauncher>()?.Object.Destroy();
        var launcher = Stage.Keep(new SceneObject(nameof(GameLauncher))).Add<GameLauncher>();
        launcher.StartRoutine(launcher.Launch(plan.Id));
    }

    private static (string Name, string Text, Action OnClick) ButtonFor(GameDefinition game) => ("play" + game.Name, game.Name, () =>
    {
        if (CanOpen && Find(game.Name) is { } plan)
            Open(plan);
    }
    );

    private IEnumerator Launch(string id)
    {
        yield return Wait.While(() => DownloadManager.is_running);
        if (!DashboardToGames.IsSensorReady)
            yield return EnableSensor.Connect();

        yield return Stage.Load(SceneCatalog.Games);
        Stage.Find<choiceGame>()?.startSequence(id);
        Object.Destroy();
    }
}
