namespace Tarvo.Desktop;

/// <summary>Why the application cannot start, in one line for the person who started it.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
