using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Aldimor.Storage;

/// <summary>Delivers a mail to the support team with the build's mail account, over TLS only.</summary>
internal static class SupportMailer
{
    private const int TimeoutMilliseconds = 30_000;

    /// <summary>Addresses the message, sends it in the background and disposes of it. The job says whether the server took it.</summary>
    public static Job<bool> Send(MimeMessage message)
    {
        var (account, isReachable) = (BuildSettings.Current.Mail, Network.IsReachable);
        return Background.RunAsync(async () =>
        {
            try
            {
                if (!isReachable)
                    throw new IOException("The network is not reachable.");
                await Deliver(message, account);
                return true;
            }
            catch (Exception failure)
            {
                Log.Error("The mail was not sent: " + failure.Message);
                return false;
            }
            finally
            {
                message.Dispose();
            }
        });
    }

    private static async Task Deliver(MimeMessage message, MailAccount account)
    {
        message.From.Add(MailboxAddress.Parse(account.Sender));
        message.To.AddRange(account.Recipients.Select(MailboxAddress.Parse));

        using var client = new SmtpClient { Timeout = TimeoutMilliseconds };
        client.ServerCertificateValidationCallback = (_, certificate, _, errors) => IsTrusted(certificate, errors, account);
        await client.ConnectAsync(account.Host, account.Port, SecureSocketOptions.StartTls);
        await client.AuthenticateAsync(account.Sender, account.Password);
        await client.SendAsync(message);
        await client.DisconnectAsync(quit: true);
    }

    /// <summary>The account's own certificate needs no authority behind it, but must still be the host's.</summary>
    private static bool IsTrusted(X509Certificate? certificate, SslPolicyErrors errors, MailAccount account)
    {
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || account.CertificateFile == "")
            return errors == SslPolicyErrors.None;

        using var trusted = X509CertificateLoader.LoadCertificateFromFile(account.CertificateFile);
        return trusted.RawData.AsSpan().SequenceEqual(certificate?.GetRawCertData());
    }
}
