using System.Diagnostics;

namespace Tarvo.Journeys;

/// <summary>An X server without a monitor, with a mouse and a keyboard to work and pixels to read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ChildProcess server;
    private readonly string name;
    private string window = "";

    /// <param name="screen">Wide enough for a window of the canvas's size, if that is to be tried.</param>
    public VirtualDisplay(string screen = "1600x1000")
    {
        server = new("Xvfb", ["-displayfd", "1", "-screen", "0", $"{screen}x24", "-nolisten", "tcp", "-noreset"]);
        name = $":{server.ReadLine()}";
    }

    /// <summary>Starts a program of this repository, waits for its window, and puts that in the top left corner.</summary>
    /// <param name="soundFile">Where its sound is recorded, in place of a device.</param>
    public ChildProcess Open(string program, string title, string soundFile, params string[] arguments)
    {
        var process = new ChildProcess("dotnet", [program, .. arguments], new(Environment)
        {
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile,
        });
        try
        {
            Await(() => process.HasExited || (window = Xdo("search", "--onlyvisible", "--name", $"^{title}$")) != "", "the window");
            Assert.False(process.HasExited, string.Join('\n', process.Errors));
            Xdo("windowmove", window, "0", "0", "windowfocus", "--sync", window);
            return process;
        }
        catch
        {
            process.Dispose();
            throw;
        }
    }

    private Dictionary<string, string?> Environment => new() { ["DISPLAY"] = name, ["LC_ALL"] = "C.UTF-8" };

    /// <summary>Waits in real time.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(waited.Elapsed < Patience, $"Still waiting for {what}.");
    }

    public void Click(int x, int y) => Xdo("mousemove", $"{x}", $"{y}", "click", "1");

    public void Press(params string[] keys) => Xdo(["key", .. keys]);

    /// <summary>The window's inner size.</summary>
    public (int Width, int Height) WindowSize()
    {
        using var tool = new ChildProcess("xdotool", ["getwindowgeometry", "--shell", window], Environment);
        var values = tool.ReadToEnd().Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    public void Resize(int width, int height) => Xdo("windowsize", "--sync", window, $"{width}", $"{height}");

    /// <summary>Gives the keyboard another country's layout.</summary>
    public void UseLayout(string country) => Run("setxkbmap", country);

    /// <summary>The red, green and blue of a point.</summary>
    public (int Red, int Green, int Blue) Pixel(int x, int y)
    {
        var bytes = Grab(x, y, 2, 2);
        return (bytes[0], bytes[1], bytes[2]);
    }

    /// <summary>The red, green and blue of each pixel of a rectangle, row by row.</summary>
    public byte[] Grab(int x, int y, int width, int height)
    {
        var file = Path.GetTempFileName();
        Run("ffmpeg", "-v", "error", "-y", "-f", "x11grab", "-draw_mouse", "0", "-video_size", $"{width}x{height}", "-i", $"{name}+{x},{y}",
            "-frames:v", "1", "-pix_fmt", "rgb24", "-f", "rawvideo", file);
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }

    /// <summary>Runs a tool on this display and returns the first line that it prints.</summary>
    public string Run(string program, params string[] arguments)
    {
        using var tool = new ChildProcess(program, arguments, Environment);
        tool.WaitForExit();
        return tool.ReadLine() ?? "";
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Run("sh", "-c", $"kill {server.Id}");
        server.WaitForExit();
        server.Dispose();
    }

    private string Xdo(params string[] arguments) => Run("xdotool", arguments);
}
