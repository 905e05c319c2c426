using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>
/// Kestrel on loopback, on a port that stays with its folder, because the application keeps the address in its settings and its queue.
/// It runs without the generic host, which is slow to start and would take over the process's signals.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>HTTP takes a port from a range this wide, and mail its twin in the next; both lie below the ephemeral ports.</summary>
    public const int PortCount = 10_000;

    private const int FirstPort = 12_000;
    private const int Attempts = 50;

    private readonly KestrelServer kestrel;

    private LoopbackServer(int port, Func<HttpContext, Task> serve)
    {
        Port = port;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, port, listener => listener.Protocols = HttpProtocols.Http1);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        kestrel.StartAsync(new Application(serve), CancellationToken.None).GetAwaiter().GetResult();
    }

    public int Port { get; }

    /// <exception cref="IOException">The folder's port is taken.</exception>
    public static LoopbackServer Start(string folder, Func<HttpContext, Task> serve) => Start(folder, serve, SharedClaims);

    /// <param name="claims">
    /// Where each port that a folder has taken names that folder, for as long as the folder keeps it: a clinic of another folder, in this
    /// process or another, passes over it even while that folder's clinic is down for a restart and the port lies free.
    /// </param>
    internal static LoopbackServer Start(string folder, Func<HttpContext, Task> serve, string claims)
    {
        var portFile = Path.Combine(folder, "port");
        if (File.Exists(portFile) && ushort.TryParse(File.ReadAllText(portFile), CultureInfo.InvariantCulture, out var port))
        {
            var server = TryStart(port, serve) ?? throw new IOException($"Port {port}, which the demo clinic in {folder} needs, is in use.");
            Claim(claims, port, folder);
            return server;
        }

        // Starting from the folder's name keeps clinics that run side by side off each other's ports, and the claims keep them off the
        // port of one that restarts.
        var start = FirstTry(folder) - FirstPort;
        for (var (step, attempts) = (0, 0); step < PortCount && attempts < Attempts; step++)
        {
            var candidate = FirstPort + (start + step) % PortCount;
            if (IsClaimedByAnother(claims, candidate, folder))
                continue;
            attempts++;
            if (TryStart(candidate, serve) is not { } server)
                continue;

            // The claim first: a port file without one would leave the port to others while the clinic is down.
            Claim(claims, candidate, folder);
            SafeFile.Write(portFile, server.Port.ToString(CultureInfo.InvariantCulture));
            return server;
        }

        throw new IOException("The demo clinic found no free port.");
    }

    /// <summary>The port that a new folder tries first.</summary>
    internal static int FirstTry(string folder) => FirstPort + folder.Aggregate(0, (hash, letter) => (hash * 131 + letter) % PortCount);

    public void Dispose() => kestrel.Dispose();

    /// <summary>The claims of every clinic of this user: the temporary folder outlives any one process, and journeys share it.</summary>
    private static string SharedClaims => Path.Combine(Path.GetTempPath(), "tarvo-clinic-ports");

    /// <summary>Claims the port for the folder. A claim that cannot be written only leaves the port less guarded, and the clinic runs.</summary>
    private static void Claim(string claims, int port, string folder)
    {
        try
        {
            Directory.CreateDirectory(claims);
            SafeFile.Write(Path.Combine(claims, port.ToString(CultureInfo.InvariantCulture)), folder);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The demo clinic could not claim port {port}: {unwritable.Message}");
        }
    }

    /// <summary>Whether another folder took the port and still keeps it. The claim of a folder that is gone, or has moved on, is void.</summary>
    private static bool IsClaimedByAnother(string claims, int port, string folder)
    {
        try
        {
            var owner = File.ReadAllText(Path.Combine(claims, port.ToString(CultureInfo.InvariantCulture)));
            return owner != folder
                && ushort.TryParse(File.ReadAllText(Path.Combine(owner, "port")), CultureInfo.InvariantCulture, out var kept) && kept == port;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static LoopbackServer? TryStart(int port, Func<HttpContext, Task> serve)
    {
        try
        {
            return new LoopbackServer(port, serve);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private sealed class Application(Func<HttpContext, Task> serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
