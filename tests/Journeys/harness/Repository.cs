namespace Tarvo.Journeys;

/// <summary>Where things lie in the working copy that these tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", ".."));

    public static string Artifact(string path) => Path.Combine(Root, "artifacts", path);

    public static string Program(string project, string assembly) => Artifact($"bin/{project}/local/{assembly}.dll");
}
