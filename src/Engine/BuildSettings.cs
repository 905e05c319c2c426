namespace Tarvo.Engine;

/// <summary>What tells one build or deployment from another. The host supplies it, from a settings file or from the demo.</summary>
public sealed record BuildSettings
{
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

    /// <summary>What follows a sign-in code to make its user id, beginning with "@".</summary>
    public string CodeUserDomain { get; init; } = "@code.tarvo.example";

    /// <summary>What follows a sign-in code to make its password: a convention of the server.</summary>
    public string CodePasswordSuffix { get; init; } = "";
}
