using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Aldimor.Scenes;

namespace Tarvo.Bench;

/// <summary>
/// The desktop application's first start on a new data folder, in a process of its own: from the process's start to the first frame
/// presented in which a tap reaches the sign-in form, that is once the cover over it has gone. <see cref="StartupHook"/> brings
/// <see cref="Watch"/> into that process.
/// </summary>
internal static class FirstStart
{
    private const string Form = "toOldLogin";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Starts the application, and returns what it measured of itself.</summary>
    /// <exception cref="CommandException">The form did not show, or the application ended first.</exception>
    public static Figure Run(string what, double goalMilliseconds)
    {
        var data = Directory.CreateTempSubdirectory("tarvo-bench-").FullName;
        try
        {
            var hook = typeof(FirstStart).Assembly.Location;
            var start = new ProcessStartInfo("dotnet", [Path.Combine(Path.GetDirectoryName(hook)!, "Tarvo.dll"), "--data", data])
            {
                RedirectStandardOutput = true,
            };
            start.Environment["DOTNET_STARTUP_HOOKS"] = hook;

            using var app = Process.Start(start)!;
            var output = app.StandardOutput.ReadToEndAsync();
            if (!app.WaitForExit(Patience))
            {
                app.Kill(entireProcessTree: true);
                app.WaitForExit();
                throw new CommandException($"the sign-in form did not show within {Patience.TotalSeconds} s");
            }

            var times = output.Result.Split('\n').Where(line => line.StartsWith('{'))
                .Select(line => JsonSerializer.Deserialize<Times>(line)).LastOrDefault()
                ?? throw new CommandException($"the application ended with {app.ExitCode} before its sign-in form showed");
            return new Figure(what, times.Form * 1e3, goalMilliseconds, "ms",
                $"a first start; its first frame at {times.FirstFrame * 1e3:0} ms; {times.Processor:0.00} s of processor time; " +
                $"{times.Compiled} methods compiled as it ran, {times.MainThreadCompiling * 1e3:0} ms of them on the main thread");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>In the application, before its Main: tells the times at the frame that shows the form, and ends the application.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Watch()
    {
        // The process's start time is read only once the form has shown, so that reading it costs the start nothing.
        var (hookedAt, hookedOnClock) = (Stopwatch.GetTimestamp(), DateTime.Now);
        var form = new Target(Form);
        var (firstFrame, told) = (TimeSpan.Zero, false);
        Window.Presented += () =>
        {
            var sinceHooked = Stopwatch.GetElapsedTime(hookedAt);
            if (firstFrame == TimeSpan.Zero)
                firstFrame = sinceHooked;
            if (told || Stage.SceneName != SceneCatalog.Login || form.TapPoint() is null)
                return;

            var processor = Environment.CpuUsage.TotalTime;
            var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime(currentThread: true));
            using var process = Process.GetCurrentProcess();
            var hooked = hookedOnClock - process.StartTime;
            Console.WriteLine(JsonSerializer.Serialize(new Times(
                (hooked + sinceHooked).TotalSeconds, (hooked + firstFrame).TotalSeconds, processor.TotalSeconds, compiled,
                compiling.TotalSeconds)));
            told = true;
            Runtime.Quit();
        };
    }

    /// <param name="Form">Seconds from the process's start to the frame that shows the form.</param>
    /// <param name="FirstFrame">To the first frame presented.</param>
    /// <param name="Processor">The processor time of the whole process until the form showed.</param>
    /// <param name="Compiled">The methods that the JIT compiled, on any thread, because no code compiled ahead of time served them.</param>
    /// <param name="MainThreadCompiling">The seconds that the main thread spent compiling them.</param>
    private sealed record Times(double Form, double FirstFrame, double Processor, long Compiled, double MainThreadCompiling);
}
