namespace Aldimor.Core;

/// <summary>What tells one build or deployment from another. The host supplies it, from a settings file or from the demo.</summary>
public sealed record BuildSettings
{
    private static readonly ProcessState Statics = new(() => Current = new BuildSettings());

    /// <summary>The running build's settings, which the host sets before the first scene.</summary>
    public static BuildSettings Current { get; set; } = new();

    public string ProductName { get; init; } = "Tarvo";

    /// <summary>The application's identifier. Its ending ("_test", "_acceptance", "_app", "_dev") picks the servers.</summary>
    public string Identifier { get; init; } = "com.aldimor.tarvo";

    /// <summary>The identifier that release builds end with.</summary>
    public string ReleaseIdentifier { get; init; } = "com.aldimor.tarvo";

    public string Version { get; init; } = "1.0.0";

    /// <summary>The production REST address, ending with "/api/v1/app/", as the test and development ones do.</summary>
    public string Server { get; init; } = "";

    public string TestServer { get; init; } = "";

    public string DevelopmentServer { get; init; } = "";

    public string MediaServer { get; init; } = "";

    public string DevelopmentMediaServer { get; init; } = "";

    public string GamesServer { get; init; } = "";

    /// <summary>Where the companion application is downloaded from, ending with "/".</summary>
    public string CompanionServer { get; init; } = "";

    /// <summary>The identifier of the companion application's production build.</summary>
    public string CompanionIdentifier { get; init; } = "com.aldimor.lumivohome";

    /// <summary>The SHA-256 fingerprint, in hexadecimal, of the certificate that the companion application is signed with.</summary>
    public string CompanionCertificate { get; init; } = "";

    /// <summary>
    /// The same for this application, on a system that cannot tell who signed it. While it is empty no update is genuine.
    /// </summary>
    public string SigningCertificate { get; init; } = "";

    /// <summary>The address of the caller's picture for a video call that brings none.</summary>
    public string DefaultCallerImage { get; init; } = "";

    /// <summary>The application's id at the video-call service: 32 lower-case hexadecimal characters.</summary>
    public string CallsAppId { get; init; } = "";

    /// <summary>The web site on which a password can be reset.</summary>
    public string WebSite { get; init; } = "";

    /// <summary>The code screen sends the queue and fetches all content before it opens the home.</summary>
    public bool SingleStepCodeSignIn { get; init; }

    public MailAccount Mail { get; init; } = new();

    /// <summary>What follows a sign-in code to make its user id, beginning with "@".</summary>
    public string CodeUserDomain { get; init; } = "@code.tarvo.example";

    /// <summary>What follows a sign-in code to make its password: a convention of the server.</summary>
    public string CodePasswordSuffix { get; init; } = "";
}
