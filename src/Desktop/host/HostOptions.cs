namespace Tarvo.Desktop;

/// <summary>What a start is told on the command line, in the window and in the driver alike.</summary>
public sealed record HostOptions
{
    /// <summary>Null leaves the choice to the program.</summary>
    public string? DataFolder { get; init; }

    public bool IsPartner { get; init; }

    /// <summary>Null keeps the stored language.</summary>
    public string? Language { get; init; }

    /// <summary>The REST address of a real server.</summary>
    public Uri? Server { get; init; }

    /// <summary>A JSON file with members of <see cref="BuildSettings"/>.</summary>
    public string? SettingsFile { get; init; }

    public bool IsDemo => Server is null && SettingsFile is null;
}
