namespace Tarvo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that the application did not catch. It ended one hook, routine or worker.</summary>
    Uncaught,
}

/// <param name="Stack">The exception's stack, or empty.</param>
public sealed record LogEntry(LogLevel Level, string Message, string Stack = "");

/// <summary>The log. It keeps nothing: whoever wants the lines listens to <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>
    /// The longest message that is passed on whole; the rest of a longer one, such as a statement with a whole plan, is cut, so that no
    /// listener holds or writes megabytes for one line.
    /// </summary>
    public const int MaxMessageCharacters = 16 * 1024;

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    private static readonly ProcessState Statics = new(() => Redact = null);

    /// <summary>Takes the secrets out of every line before any listener sees it. It is called on the thread that wrote the line.</summary>
    public static Func<string, string>? Redact { get; set; }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an exception that the caller has dealt with.</summary>
    public static void Error(Exception exception) => Write(new LogEntry(LogLevel.Error, Describe(exception), exception.StackTrace ?? ""));

    /// <summary>Logs an exception that reached the engine from the application's code at <paramref name="place"/>.</summary>
    public static void Uncaught(Exception exception, string place) =>
        Write(new LogEntry(LogLevel.Uncaught, $"{place}: {Describe(exception)}", exception.ToString()));

    /// <summary>Runs application code so that its failure is logged and goes no further.</summary>
    public static void Guard(string place, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Uncaught(exception, place);
        }
    }

    private static string Describe(Exception exception) => $"{exception.GetType().Name}: {exception.Message}";

    private static void Write(LogEntry entry)
    {
        if (Written is not { } written)
            return;
        entry = entry with { Message = Cut(entry.Message) };
        written(Redact is { } redact ? new LogEntry(entry.Level, redact(entry.Message), redact(entry.Stack)) : entry);
    }

    private static string Cut(string message) => message.Length <= MaxMessageCharacters
        ? message
        : $"{message[..MaxMessageCharacters]}… ({message.Length - MaxMessageCharacters} more characters)";
}
