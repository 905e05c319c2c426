using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Net;
using SmtpServer.Protocol;
using SmtpServer.Storage;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>
/// The support team's SMTP server. It wants STARTTLS and a login, and keeps each mail as a file. Its password and its certificate are
/// made anew at every start, and it comes up in the background.
/// </summary>
public sealed class MailServer : IDisposable
{
    private readonly string mailbox;
    private readonly CancellationTokenSource stop = new();
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lazy<string> password = new(() => $"{Hex(32)}-{Hex(8)}-{Hex(8)}");
    private readonly Task running;

    internal MailServer(string folder, int port)
    {
        Port = port;
        mailbox = Path.Combine(folder, "mail");
        CertificateFile = Path.Combine(folder, "mail-certificate.pem");
        running = RunAsync();
    }

    public string Host => "127.0.0.1";

    public int Port { get; }

    /// <summary>The mailbox that may send, which is also the user name.</summary>
    public string Sender => "tablet@tarvo.example";

    public string Password => password.Value;

    public IReadOnlyList<string> Recipients => ["support@tarvo.example"];

    /// <summary>The self-signed certificate, as PEM, that a client must trust. It is there once <see cref="Ready"/>.</summary>
    public string CertificateFile { get; }

    /// <summary>Completes, a moment after the start, when the server listens or has logged why it cannot.</summary>
    public Task Ready => ready.Task;

    /// <summary>The files of the mails received over all starts, oldest first.</summary>
    public IReadOnlyList<string> Received =>
        Directory.Exists(mailbox) ? [.. Directory.GetFiles(mailbox, "*.eml").Order(StringComparer.Ordinal)] : [];

    public void Dispose()
    {
        stop.Cancel();
        running.GetAwaiter().GetResult();
    }

    private async Task RunAsync()
    {
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            using var certificate = MakeCertificate();
            SafeFile.Write(CertificateFile, certificate.ExportCertificatePem());
            await Build(certificate).StartAsync(stop.Token);
        }
        catch (Exception exception) when (exception is SocketException or IOException or CryptographicException)
        {
            Log.Warning($"The demo clinic cannot take mail: {exception.Message}");
        }
        finally
        {
            ready.TrySetResult();
        }
    }

    private SmtpServer.SmtpServer Build(X509Certificate2 certificate)
    {
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(endpoint => endpoint
                .Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                .AuthenticationRequired()
                .AllowUnsecureAuthentication(false)
                .SupportedSslProtocols(SslProtocols.Tls12 | SslProtocols.Tls13)
                .Certificate(certificate))
            .Build();
        var listeners = new EndpointListenerFactory();
        listeners.EndpointStarted += (_, _) => ready.TrySetResult();

        var services = new ServiceProvider();
        services.Add(listeners);
        services.Add(new DelegatingUserAuthenticator((user, secret) => user == Sender && secret == Password));
        services.Add(new Postbox(this));
        return new SmtpServer.SmtpServer(options, services);
    }

    // Real randomness: the password guards a port that every program on this computer can reach, so no seed may repeat it.
#pragma warning disable RS0030
    private static string Hex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);
#pragma warning restore RS0030

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Tarvo demo clinic", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());

        // TLS checks the dates against the real clock, whatever day the application believes it is.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));

        // Windows serves TLS only with a key that has been imported.
        return OperatingSystem.IsWindows()
            ? X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null)
            : new X509Certificate2(certificate);
    }

    private sealed class Postbox(MailServer server) : MessageStore
    {
        private readonly Lock turn = new();

        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            lock (turn)
            {
                Directory.CreateDirectory(server.mailbox);
                File.WriteAllBytes(Path.Combine(server.mailbox, $"{server.Received.Count + 1:D4}.eml"), buffer.ToArray());
            }

            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
