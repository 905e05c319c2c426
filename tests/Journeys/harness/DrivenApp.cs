using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Sdk;

namespace Tarvo.Journeys;

/// <summary>
/// The application in a driver process. A step that fails ends the test with the visible texts, the end of the log and a screenshot.
/// Steps return the application, so that they chain. Times are simulated seconds.
/// </summary>
/// <param name="environment">Variables of the process, such as LANG for the device's locale.</param>
public sealed class DrivenApp(string name, string folder, string[] options, Dictionary<string, string?>? environment = null)
    : IDisposable
{
    private const int ReportedLogLines = 25;
    private const int ReportedCommands = 8;

    private readonly List<string> history = [];
    private ChildProcess? driver;

    /// <summary>What --data names: the application's folder, the demo clinic's and the simulated time.</summary>
    public string Folder => folder;

    /// <summary>The application's own data folder, with config.json, the database, the logs and the media.</summary>
    public string DataPath => Path.Combine(folder, "files");

    public bool IsRunning => driver is { HasExited: false };

    public string Scene => Do("scene")[0];

    /// <summary>The visible texts, without markup, in hierarchy order.</summary>
    public IReadOnlyList<string> Texts => [.. Do("texts").Select(line => JsonSerializer.Deserialize<string>(line)!)];

    /// <summary>The paths of what can be tapped now, each followed by its label.</summary>
    public IReadOnlyList<string> Targets => Do("targets");

    public static string Quote(string text) => $"\"{JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(text)}\"";

    /// <summary>Runs any driver command and returns what it printed.</summary>
    public IReadOnlyList<string> Do(string command)
    {
        var answer = Try(command);
        return answer.Ok ? answer.Lines : throw Failure($"{command}: {answer.Error}\n{string.Join('\n', answer.Lines)}");
    }

    /// <summary>Runs a command that may fail, or during which the process may end.</summary>
    public Answer Try(string command)
    {
        history.Add(command);
        return Ask(command);
    }

    public DrivenApp Tap(string target) => Step($"tap {target}");

    public DrivenApp Drag(string target, float dx, float dy) => Step($"drag {target} {dx} {dy}");

    /// <summary>Scrolls the target's list until it shows.</summary>
    public DrivenApp ScrollTo(string target) => Step($"scroll {target}");

    /// <summary>Types into the field that has the focus.</summary>
    public DrivenApp Type(string text) => Step($"type {Quote(text)}");

    /// <summary>Taps a field and replaces what it holds.</summary>
    public DrivenApp Fill(string target, string text) => Step($"fill {target} {Quote(text)}");

    public DrivenApp Key(string key) => Step($"key {key}");

    public DrivenApp Wait(double seconds) => Step($"wait {seconds}");

    /// <summary>Lets time run until the target is visible.</summary>
    public DrivenApp Until(string target, double seconds = 30) => Step($"until {target} {seconds}");

    public DrivenApp UntilGone(string target, double seconds = 30) => Step($"gone {target} {seconds}");

    public DrivenApp UntilScene(string scene, double seconds = 30) => Step($"until scene:{scene} {seconds}");

    /// <summary>Lets time run until a tap on the target would reach it, then taps.</summary>
    public DrivenApp TapWhenReady(string target, double seconds = 30) => Step($"ready {target} {seconds}").Tap(target);

    public DrivenApp SignIn(string role) => Step($"signin {role}");

    /// <summary>Tells the demo clinic something: "fail 500 on results".</summary>
    public DrivenApp Server(string words) => Step($"server {words}");

    /// <summary>Tells the simulated sensor or its wearer something: "lose".</summary>
    public DrivenApp Sensor(string words) => Step($"sensor {words}");

    /// <summary>Tells the simulated ring something: "spo2 88".</summary>
    public DrivenApp Ring(string words) => Step($"ring {words}");

    public DrivenApp Net(bool on) => Step($"net {(on ? "on" : "off")}");

    public bool Sees(string target) => Try($"until {target} 0").Ok;

    /// <summary>Fails unless each of these is part of some visible text.</summary>
    public DrivenApp Shows(params string[] parts)
    {
        var texts = Texts;
        var missing = parts.Where(part => !texts.Any(text => text.Contains(part, StringComparison.Ordinal))).ToList();
        return missing.Count == 0 ? this : throw Failure($"No visible text contains {string.Join(", ", missing.Select(Quote))}");
    }

    /// <summary>The visible texts at and below the target, joined by blanks.</summary>
    public string TextOf(string target) => string.Join(' ', Do($"texts {target}").Select(line => JsonSerializer.Deserialize<string>(line)));

    /// <summary>The target's rectangle on the screen, as the driver's outline gives it: Y grows upwards, from its lower edge.</summary>
    public (int X, int Y, int Width, int Height) Area(string target)
    {
        var place = Do($"tree {target}")[0].Split(']')[1].Trim().Split(' ')[0..3];
        var (size, corner) = (place[0].Split('x'), place[2].Split(','));
        return (int.Parse(corner[0]), int.Parse(corner[1]), int.Parse(size[0]), int.Parse(size[1]));
    }

    /// <summary>Saves artifacts/screens/AREA/NAME.png for "area/name", and fails if the lint finds fault with it.</summary>
    public DrivenApp Screen(string areaAndName) => Step($"shot {Quote(Repository.Artifact($"screens/{areaAndName}.png"))}").Step($"lint");

    /// <summary>Rows of the application's database, each value as text (null for NULL).</summary>
    public IReadOnlyList<Dictionary<string, string?>> Sql(string query) =>
        [.. Do($"sql {query.ReplaceLineEndings(" ")}").Select(line => JsonSerializer.Deserialize<Dictionary<string, string?>>(line)!)];

    /// <summary>The one value of a query with one row and one column.</summary>
    public string? Scalar(string query) => Assert.Single(Assert.Single(Sql(query))).Value;

    /// <summary>What the demo clinic has received on paths that contain the text, over all starts, oldest first.</summary>
    /// <summary>All that the demo clinic remembers.</summary>
    public JsonNode ClinicState => JsonNode.Parse(Do("clinic")[0])!;

    public IReadOnlyList<JsonNode> Requests(string pathPart = "") => [.. Do($"requests {pathPart}").Select(line => JsonNode.Parse(line)!)];

    /// <summary>The lines logged since this start that match the regular expression.</summary>
    public IReadOnlyList<string> Log(string pattern = ".") => Do($"log {pattern}");

    /// <summary>The most memory that the process has held at once, in bytes.</summary>
    public long PeakMemoryBytes =>
        1024 * long.Parse(File.ReadLines($"/proc/{driver!.Id}/status").Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a downloaded film away, as a full disk does, once it has arrived: the application goes on without it. Fails when it does
    /// not arrive within a minute.
    /// </summary>
    public DrivenApp RemoveFilm(string fileName)
    {
        string[] Copies() => Directory.GetFiles(Path.Combine(DataPath, "LocalAssets"), fileName, SearchOption.AllDirectories);
        for (var second = 0; Copies().Length == 0 && second < 60; second++)
            Wait(1);
        Assert.NotEmpty(Copies());
        Array.ForEach(Copies(), File.Delete);
        return this;
    }

    /// <summary>Ends the application as closing its window does.</summary>
    public DrivenApp Quit()
    {
        Do("errors");
        Do("quit");
        driver!.WaitForExit();
        return Kill();
    }

    /// <summary>Ends the process at once, as a flat battery does: no hook runs.</summary>
    public DrivenApp Kill()
    {
        driver?.Dispose();
        driver = null;
        return this;
    }

    /// <summary>Ends the process at once, as <see cref="Kill"/> does.</summary>
    public void Dispose() => Kill();

    /// <summary>Quits if it still runs, and starts again on the same data: at the time it had reached, or on a later day.</summary>
    public DrivenApp Restart(string? today = null, params string[] moreOptions) => (IsRunning ? Quit() : Kill()).Launch(today, moreOptions);

    internal DrivenApp Launch(string? today, params string[] moreOptions)
    {
        string[] day = today is null ? [] : ["--today", today];
        var program = Repository.Program("Driver", "Tarvo.Driver");
        driver = new ChildProcess("dotnet", [program, "--data", folder, .. options, .. day, .. moreOptions], environment);
        return Step($"wait 0");
    }

    private DrivenApp Step(FormattableString command)
    {
        Do(FormattableString.Invariant(command));
        return this;
    }

    private Answer Ask(string command)
    {
        if (driver is null)
            return new Answer([], "the application is not running");
        driver.WriteLine(command);
        List<string> lines = [];
        try
        {
            while (driver.ReadLine() is { } line)
            {
                if (line == "ok")
                    return new Answer(lines, null);
                if (line.StartsWith("error: ", StringComparison.Ordinal))
                    return new Answer(lines, line["error: ".Length..]);
                lines.Add(line);
            }

            return new Answer([.. lines, .. driver.Errors], $"the process ended with code {driver.WaitForExit()}");
        }
        catch (TimeoutException)
        {
            Kill();
            return new Answer(
                lines,
                $"no answer within {ChildProcess.Patience.TotalSeconds} s of its processor time, or {ChildProcess.Standstill.TotalSeconds} s without any");
        }
    }

    private XunitException Failure(string what)
    {
        List<string> report = [what.TrimEnd(), "", "Last commands:", .. Indent(history.TakeLast(ReportedCommands))];
        if (IsRunning)
        {
            var screenshot = Repository.Artifact($"failures/{name}.png");
            Ask($"shot {Quote(screenshot)}");
            report.AddRange([
                $"Screenshot: {screenshot}",
                $"Texts in scene {Ask("scene").Lines.FirstOrDefault()}: {string.Join(", ", Ask("texts").Lines)}",
                "Can be tapped:", .. Indent(Ask("targets").Lines),
                "End of the log:", .. Indent(Ask("log").Lines.TakeLast(ReportedLogLines)),
            ]);
        }

        return new XunitException(string.Join('\n', report));

        static IEnumerable<string> Indent(IEnumerable<string> lines) => lines.Select(line => "    " + line);
    }
}
