/*
 * Runs Tarvo as a desktop process: the parsed options come back to Run, which claims a data
 * folder, starts the simulated tablet on it and hands control to the window. Signals and network
 * changes arrive on other threads, so their handlers only queue work on MainLoop.Scheduler. Only a
 * session outside the demo follows the machine's network.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Tarvo.DemoClinic;

namespace Tarvo.Desktop;

internal static class Program
{
    /// <summary>
    /// DoNotVerify yields the path even when the directory doesn't exist yet; otherwise an empty
    /// result would make this a relative path.
    /// </summary>
    private static readonly string Home = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tarvo");

    private static int signals;

    /// <summary>
    /// A count left above zero would make the next run's first signal end the process at once.
    /// </summary>
    private static readonly ProcessState Statics = new(() => signals = 0);

    private static int Main(string[] arguments) =>
        new HostCommand("run", "Opens Tarvo on the demo clinic and the simulated sensor. F11: full screen.", $"a folder in {Home}")
            .Run(arguments, (options, _) => Run(options));

    private static int Run(HostOptions options)
    {
        Log.Written += ShowUncaught;
        // Claimed before the host starts and, as usings are disposed in reverse order, released
        // only after the host has been disposed.
        using var folder = new DataFolder(options.DataFolder ?? DefaultFolder(options));
        using var host = SimulatedTablet.Start(options, folder, new(), services => services with { Browser = new SystemBrowser() });
        using var window = new Window();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);

        if (options.IsDemo)
            ListDemoAccounts();
        else
            FollowNetwork();
        Console.WriteLine($"Data: {folder.Root}");

        window.Run(BuildSettings.Current.ProductName);
        return 0;
    }

    /// <summary>Each edition has a folder of its own, and real patients' records never share one with the demo's.</summary>
    private static string DefaultFolder(HostOptions options) =>
        Path.Combine(Home, (options.IsPartner ? "partner" : "standard") + (options.IsDemo ? "-demo" : ""));

    private static void ShowUncaught(LogEntry entry)
    {
        if (entry.Level == LogLevel.Uncaught)
            Console.Error.WriteLine($"{entry.Message}\n{entry.Stack}");
    }

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // A second signal ends the process whatever it is doing.
        signal.Cancel = Interlocked.Increment(ref signals) == 1;
        // Signal handlers run off the main thread, so the quit is queued for the loop.
        MainLoop.Scheduler.Add(Runtime.Quit);
    }

    private static void ListDemoAccounts()
    {
        Console.WriteLine("Sign in to the demo clinic with one of these. F1 opens the simulator's panel, which lists them too.");
        foreach (var account in DemoAccounts.All)
            Console.WriteLine($"  {account.Credentials,-40} {account.Description}");
    }

    /// <summary>The demo clinic is on this machine, so only a real server depends on the machine's network.</summary>
    private static void FollowNetwork()
    {
        // The event below reports changes only, so the starting value is set here.
        Network.IsReachable = CanReachServer();
        NetworkChange.NetworkAvailabilityChanged += (_, _) => MainLoop.Scheduler.Add(() => Network.IsReachable = CanReachServer());

        // A loopback server, such as one on localhost, counts as reachable even with no network;
        // an address that doesn't parse depends on the network alone.
        static bool CanReachServer() => NetworkInterface.GetIsNetworkAvailable()
            || (Uri.TryCreate(BuildSettings.Current.Server, UriKind.Absolute, out var server) && server.IsLoopback);
    }
}
