namespace Aldimor.Scenes;

/// <summary>Every scene of the application, by the name that it is loaded by. Name a scene by one of these, never by its text.</summary>
public static class SceneCatalog
{
    public const string Login = "Login";
    public const string Patient = "Patient";
    public const string PatientProgram = "PatientProgram";
    public const string PatientResults = "PatientResults";
    public const string PatientStats = "PatientStats";
    public const string PatientMessages = "PatientMessages";

    /// <summary>The newest message of the clinician, alone.</summary>
    public const string NewestMessage = "messagePage";

    public const string Dashboard = "Dashboard";

    /// <summary>One exercise session.</summary>
    public const string Session = "main";

    /// <summary>One game, from its choice to its recap.</summary>
    public const string Games = "GamesChoice";

    /// <summary>The scene that the application starts in.</summary>
    public const string First = Login;

    /// <summary>What builds each scene.</summary>
    internal static IReadOnlyDictionary<string, Func<IEnumerable<SceneObject?>>> Builders { get; } =
        new Dictionary<string, Func<IEnumerable<SceneObject?>>>
        {
            [Login] = LoginScene.Build,
            [Games] = GamesScene.Build,
            [Dashboard] = DashboardScene.Build,
            [Session] = MainScene.Build,
            [Patient] = PatientScene.Build,
            [PatientProgram] = PatientProgramScene.Build,
            [PatientResults] = RecordScenes.Results,
            [PatientStats] = RecordScenes.Statistics,
            [PatientMessages] = RecordScenes.Messages,
            [NewestMessage] = RecordScenes.NewestMessage,
        };

    public static void Register()
    {
        foreach (var (name, build) in Builders)
            Stage.Register(name, build);
    }
}
