namespace Aldimor.Storage;

/// <summary>The button actions that wipe the stored data and quit.</summary>
public sealed class DeleteDB : Behaviour
{
    public void DeleteDatabaseAndQuit() => DB.Current.DeleteAllTables();

    /// <summary>Drops the tables and deletes every file but databases and logs. The configuration stays as "OldConfig.json".</summary>
    public void DeleteAllDataAndQuit()
    {
        foreach (var file in GetAllFiles(Runtime.DataPath))
        {
            var relative = Path.GetRelativePath(Runtime.DataPath, file);
            if (relative.Contains(".db"))
            {
                DB.Current.DeleteAllTables();
            }
            else if (relative.Contains("config.json"))
            {
                File.Move(file, Path.Combine(Runtime.DataPath, "OldConfig.json"), overwrite: true);
            }
            else
            {
                Log.Info($"Deleting {file}");
                File.Delete(file);
            }
        }

        Runtime.Quit();
    }

    /// <summary>The files under a folder, deepest first, without logs, the old configuration and whatever lies behind a link.</summary>
    public static List<string> GetAllFiles(string path)
    {
        return [.. Walk(new DirectoryInfo(path))];

        // Names are tested, not full paths: the folders above the data folder may be called anything.
        static IEnumerable<string> Walk(DirectoryInfo folder) =>
            folder.GetDirectories().Where(child => child.LinkTarget is null && !child.Name.Contains("logs")).SelectMany(Walk)
                .Concat(folder.GetFiles().Select(file => file.FullName).Where(file => !Path.GetFileName(file).Contains("OldConfig")));
    }
}
