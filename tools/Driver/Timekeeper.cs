using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tarvo.Driver;

/// <summary>Keeps the simulated time and the count of starts in the data folder, for a restart to go on from.</summary>
internal sealed class Timekeeper : IDisposable
{
    private static readonly DateOnly FirstDay = new(2026, 3, 2);
    private static readonly TimeOnly Morning = new(9, 0);

    /// <summary>Longer than the time between two saves, so that the clock does not run backwards after a kill.</summary>
    private static readonly TimeSpan RestartTakes = TimeSpan.FromSeconds(3);

    private readonly SafeFileHandle file;

    public Timekeeper(DataFolder folder, DateOnly? today)
    {
        var path = Path.Combine(folder.Root, "simulated-time");
        Start = (today ?? FirstDay).ToDateTime(Morning);
        if (File.Exists(path) && File.ReadAllText(path).Split(' ') is [var time, var count]
            && DateTime.TryParse(time, CultureInfo.InvariantCulture, out var reached) && int.TryParse(count, out var starts))
        {
            EarlierStarts = starts;
            if (today is null || Start < reached + RestartTakes)
                Start = reached + RestartTakes;
        }

        file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write);
        Save(Start);
    }

    public DateTime Start { get; }

    public int EarlierStarts { get; }

    /// <summary>One write of a fixed length: cheap enough for every simulated second, and whole whenever the process dies.</summary>
    public void Save(DateTime now) => RandomAccess.Write(file, Encoding.ASCII.GetBytes($"{now:s} {EarlierStarts + 1:D6}\n"), 0);

    public void Dispose() => file.Dispose();
}
