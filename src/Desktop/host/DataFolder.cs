namespace Tarvo.Desktop;

/// <summary>The folder of one installation. One process holds it at a time; the system frees it even when that process is killed.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    /// <exception cref="StartupException">It cannot be written, or another process holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Root = Path.GetFullPath(path);
            Directory.CreateDirectory(Application);
            File.Create(Path.Combine(Application, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {path} cannot be written: {failure.Message}", failure);
        }

        try
        {
            claim = new FileStream(Path.Combine(Root, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {Root} is in use by another Tarvo. Close it, or give --data.", failure);
        }
    }

    public string Root { get; }

    /// <summary>What the application itself stores: its configuration, database, logs and media.</summary>
    public string Application => Path.Combine(Root, "files");

    /// <summary>The key that protects the secrets in <see cref="Application"/>, which is not copied with them.</summary>
    public string Keys => Application + "-keys";

    /// <summary>What the demo clinic remembers.</summary>
    public string Clinic => Path.Combine(Root, "clinic");

    public void Dispose() => claim.Dispose();
}
