namespace Aldimor.Core;

/// <summary>
/// The SMTP account from which a tablet writes to the support team. It is no record, so that it never prints its password.
/// </summary>
public sealed class MailAccount
{
    public string Host { get; init; } = "";

    public int Port { get; init; } = 587;

    /// <summary>The sender's mailbox, which is also the user name.</summary>
    public string Sender { get; init; } = "";

    public string Password { get; init; } = "";

    public IReadOnlyList<string> Recipients { get; init; } = [];

    /// <summary>The server's own certificate, as PEM, when no authority that the system trusts has signed it; otherwise empty.</summary>
    public string CertificateFile { get; init; } = "";
}
