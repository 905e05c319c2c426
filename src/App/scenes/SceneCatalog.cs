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

    public static void Register()
    {
        Stage.Register(Login, LoginScene.Build);
        Stage.Register(Games, GamesScene.Build);
        Stage.Register(Dashboard, DashboardScene.Build);
        Stage.Register(Session, MainScene.Build);
        Stage.Register(Patient, PatientScene.Build);
        Stage.Register(PatientProgram, PatientProgramScene.Build);
        Stage.Register(PatientResults, RecordScenes.Results);
        Stage.Register(PatientStats, RecordScenes.Statistics);
        Stage.Register(PatientMessages, RecordScenes.Messages);
        Stage.Register(NewestMessage, RecordScenes.NewestMessage);
    }
}
