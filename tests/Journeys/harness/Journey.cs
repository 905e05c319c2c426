using System.Diagnostics;

namespace Tarvo.Journeys;

/// <summary>
/// The base of tests that drive the running application. Classes run in parallel, the tests of one class in turn. A journey also fails
/// when the application met an exception that it did not catch.
/// </summary>
public abstract class Journey : IDisposable
{
    private readonly List<DrivenApp> started = [];

    /// <summary>A folder of this test's own, deleted when it ends.</summary>
    protected string Scratch { get; } = Directory.CreateTempSubdirectory("tarvo-journey-").FullName;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            foreach (var app in started.Where(app => app.IsRunning))
                app.Do("errors");
        }
        finally
        {
            started.ForEach(app => app.Dispose());
            Directory.Delete(Scratch, recursive: true);
        }
    }

    /// <summary>A device locale that writes one and a half as "1,5".</summary>
    protected const string DecimalComma = "de_DE.UTF-8";

    /// <summary>The device locale of every journey that names none, such as <see cref="DecimalComma"/>; the machine's when unset.</summary>
    private static readonly string? DeviceLocale = Environment.GetEnvironmentVariable("TARVO_LOCALE");

    /// <summary>Whether every journey checks the window's drawing after each frame, as the driver's --check-window does.</summary>
    private static readonly bool ChecksWindow = Environment.GetEnvironmentVariable("TARVO_CHECK_WINDOW") == "1";

    /// <summary>Starts the application in a new data folder, as on a new tablet.</summary>
    /// <param name="locale">The device's locale, as LANG names it.</param>
    /// <param name="options">Further options of the driver.</param>
    protected DrivenApp Start(
        string edition = "standard", string? language = null, string? today = null, int seed = 1, string? locale = null,
        params string[] options)
    {
        string[] check = ChecksWindow && !options.Contains("--check-window") ? ["--check-window"] : [];
        var app = new DrivenApp(
            $"{GetType().Name}-{Path.GetFileName(Scratch)[^6..]}",
            Path.Combine(Scratch, $"tablet{started.Count + 1}"),
            ["--edition", edition, "--seed", $"{seed}", .. check, .. options],
            (locale ?? DeviceLocale) is { } device ? new() { ["LANG"] = device, ["LC_ALL"] = device } : null);
        started.Add(app);
        app.Launch(today, language is null ? [] : ["--language", language]);
        return app;
    }

    /// <summary>The target that is a visible text. Any other target is an object's name or path, or "@ClassName".</summary>
    protected static string Text(string text) => DrivenApp.Quote(text);

    /// <summary>The target that is a visible text which contains these words.</summary>
    protected static string TextWith(string part) => $"~{Text(part)}";

    /// <summary>Runs a program of the machine, such as mount, and fails when it fails.</summary>
    protected static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {errors}");
    }
}
