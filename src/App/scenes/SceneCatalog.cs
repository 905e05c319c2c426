namespace Aldimor.Scenes;

/// <summary>Every scene of the application, by the name that it is loaded by.</summary>
public static class SceneCatalog
{
    /// <summary>The scene that the application starts in.</summary>
    public const string First = "Login";

    public static void Register()
    {
        Stage.Register(First, LoginScene.Build);
        Stage.Register(GamesScene.Name, GamesScene.Build);
        Stage.Register("Dashboard", DashboardScene.Build);
        Stage.Register("main", MainScene.Build);
        Stage.Register("Patient", PatientScene.Build);
        Stage.Register("PatientProgram", PatientProgramScene.Build);
        Stage.Register("PatientResults", RecordScenes.Results);
        Stage.Register("PatientStats", RecordScenes.Statistics);
        Stage.Register("PatientMessages", RecordScenes.Messages);
        Stage.Register("messagePage", RecordScenes.NewestMessage);
    }
}
