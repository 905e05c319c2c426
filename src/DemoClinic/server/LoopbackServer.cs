using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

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
    public static LoopbackServer Start(string folder, Func<HttpContext, Task> serve)
    {
        var portFile = Path.Combine(folder, "port");
        if (File.Exists(portFile) && ushort.TryParse(File.ReadAllText(portFile), CultureInfo.InvariantCulture, out var port))
            return TryStart(port, serve) ?? throw new IOException($"Port {port}, which the demo clinic in {folder} needs, is in use.");

        // Starting from the folder's name keeps clinics that run side by side off each other's ports, even while one of them restarts.
        var start = folder.Aggregate(0, (hash, letter) => (hash * 131 + letter) % PortCount);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (TryStart(FirstPort + (start + attempt) % PortCount, serve) is not { } server)
                continue;
            SafeFile.Write(portFile, server.Port.ToString(CultureInfo.InvariantCulture));
            return server;
        }

        throw new IOException("The demo clinic found no free port.");
    }

    public void Dispose() => kestrel.Dispose();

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
