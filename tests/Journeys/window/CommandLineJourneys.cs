/*
 * Starts the desktop program with arguments or surroundings that it cannot work with, and checks
 * that the process ends with an exit code other than 0 and exactly one line of errors, which
 * contains the reason.
 */
namespace Tarvo.Journeys;

public sealed class CommandLineJourneys : Journey
{
    [Fact]
    public void What_stops_a_start_is_told_in_one_line()
    {
        var file = Path.Combine(Scratch, "a-file");
        File.WriteAllText(file, "{ \"Sever\": \"\" }");
        var free = Path.Combine(Scratch, "free");
        var folders = Path.Combine(Scratch, "folders");

        AssertRefused("--colour", "--colour", "red");
        AssertRefused("'deluxe'", "--edition", "deluxe");
        AssertRefused("not an http", "--server", "clinic");
        AssertRefused("cannot be written", "--data", Path.Combine(file, "data"));
        AssertRefused("in use", "--data", Start().Folder);
        AssertRefused("settings file", "--data", free, "--settings", file);
        foreach (var name in (string[])["Aldimor.db", "config.json"])
        {
            // A folder that already has a file's name stops the start. It is deleted below, so
            // that the next round meets only its own obstacle.
            Directory.CreateDirectory(Path.Combine(folders, "files", name));
            AssertRefused(name, "--data", folders);
            Directory.Delete(Path.Combine(folders, "files", name));
        }

        // These arguments passed no bad value, so what stops the start is the display, whose two
        // variables the child lacks.
        AssertRefused("no display", "--data", free);
    }

    private static void AssertRefused(string reason, params string[] arguments)
    {
        using var app = new ChildProcess(
            "dotnet", [Repository.Program("Desktop", "Tarvo"), .. arguments], new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.NotEqual(0, app.WaitForExit());
        Assert.Contains(reason, Assert.Single(app.Errors));
    }
}
