using System.Globalization;
using EngineLog = Tarvo.Engine.Log;

// A namespace of its own, so that everywhere else "Log" means the engine's.
namespace Aldimor.Storage.Logging;

/// <summary>
/// Writes the engine's log to rotating files, a new one for each run and another whenever the current one is full, so that the files
/// never hold more than <see cref="OldestFile"/> + 1 times <see cref="MaxFileBytes"/>. Its object outlives every scene.
/// </summary>
public sealed class Log : Behaviour
{
    /// <summary>File 0 is being written; this one is the oldest that is kept.</summary>
    public const int OldestFile = 20;

    /// <summary>Thousands of lines: a whole ordinary run, and room enough for a support mail to carry the recent files.</summary>
    public const long MaxFileBytes = 2 * 1024 * 1024;

    private static readonly Lock WriterLock = new();
    private static StreamWriter? fileWriter;
    private static long written;

    private static bool started;

    /// <summary>Whether this run has said once that a line could not be written.</summary>
    private static bool lossTold;

    private static readonly ProcessState Statics = new(() =>
    {
        lock (WriterLock)
            Close();
        (written, started, lossTold) = (0, false, false);
    });

    private bool ownsWriter;

    public static string Folder => Path.Combine(Runtime.DataPath, "logs");

    public static bool IsOpen => fileWriter is not null;

    /// <summary>A "Log" object is in charge, whether or not its files could be written.</summary>
    public static bool IsStarted => started;

    public static string FilePath(int number) => Path.Combine(Folder, $"kelt-log{number}.txt");

    /// <summary>Starts a new file 0, so that all that was logged so far is in closed files, from 1 on.</summary>
    public static void NewLogFile()
    {
        lock (WriterLock)
        {
            Close();
            Directory.CreateDirectory(Folder);
            UpdateLogFiles();
            fileWriter = new StreamWriter(FilePath(0)) { AutoFlush = true };
            written = 0;
        }
    }

    protected override void OnCreate()
    {
        if (started)
            return;

        started = ownsWriter = true;
        Stage.Keep(Object);
        EngineLog.Redact = LogMask.Apply;
        EngineLog.Written += OnLog;
        try
        {
            NewLogFile();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The application runs without its files, and says so in the engine's log.
            EngineLog.Error($"The log files cannot be written: {failure.Message}");
        }
    }

    protected override void OnDestroy()
    {
        if (!ownsWriter)
            return;
        started = false;
        EngineLog.Written -= OnLog;
        EngineLog.Redact = null;
        LogMask.Forget();
        lock (WriterLock)
            Close();
    }

    private static void UpdateLogFiles()
    {
        for (var number = OldestFile; number > 0; number--)
        {
            if (File.Exists(FilePath(number - 1)))
                File.Move(FilePath(number - 1), FilePath(number), overwrite: true);
        }
    }

    private static void OnLog(LogEntry entry)
    {
        var prefix = entry.Stack != "" ? entry.Stack + "\n" : Clock.Now.ToString("yy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture);
        var line = $"{prefix}{entry.Message}\n";
        lock (WriterLock)
        {
            try
            {
                if (fileWriter is not null && written > 0 && written + line.Length > MaxFileBytes)
                    NewLogFile();
                fileWriter?.Write(line);
                written += fileWriter?.Encoding.GetByteCount(line) ?? 0;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk costs this line, but must not fail whoever logged it.
                TellLoss(failure);
            }
        }
    }

    /// <summary>
    /// Ends the writer. What it could not write before, for want of space, is lost with it: closing never fails, since it runs as the
    /// application ends.
    /// </summary>
    private static void Close()
    {
        var closing = fileWriter;
        fileWriter = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TellLoss(failure);
        }
    }

    /// <summary>Says once a run, where the file cannot, that lines are lost: the engine's log would only lead back here.</summary>
    private static void TellLoss(Exception failure)
    {
        if (lossTold)
            return;
        lossTold = true;
        Console.Error.WriteLine($"tarvo: lines of the log are lost, its file cannot be written: {failure.Message}");
    }
}
