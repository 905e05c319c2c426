using System.Runtime.Loader;
using Tarvo.Bench;

/// <summary>
/// The runtime runs this inside the desktop application before its own Main, when DOTNET_STARTUP_HOOKS names this assembly: so the bench
/// times a start of the application as it is, command line and all, and not of a process of its own.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        // The application's dependencies do not list the driver's assembly, which lies beside this one.
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(folder, name.Name + ".dll") is var file && File.Exists(file) ? context.LoadFromAssemblyPath(file) : null;
        FirstStart.Watch();
    }
}
