using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tarvo.DemoClinic;

namespace Tarvo.Desktop;

/// <summary>Sets the tablet up as whoever hands it out would: the build settings, and the first config.json.</summary>
internal static class Deployment
{
    private static readonly JsonSerializerOptions SettingsFormat = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static BuildSettings SettingsFor(HostOptions options)
    {
        var settings = options.SettingsFile is { } file ? ReadSettings(file) : new BuildSettings();
        if (options.IsPartner)
            settings = settings with { ProductName = Edition.PartnerName };
        if (options.Server?.AbsoluteUri is { } server)
            settings = settings with { Server = server, TestServer = server, DevelopmentServer = server };
        return settings;
    }

    /// <summary>
    /// Starts the demo clinic for the present build, and has <see cref="BuildSettings.Current"/> use its servers and conventions in place
    /// of any others.
    /// </summary>
    /// <param name="folder">Where the clinic keeps what it remembers; not inside the application's data.</param>
    /// <param name="assetsFolder">The media and games that it serves; "clinic" in the application's assets when omitted.</param>
    /// <exception cref="IOException">The folder cannot be written, or its port is taken.</exception>
    public static Clinic StartClinic(string folder, string? assetsFolder = null)
    {
        var settings = BuildSettings.Current;
        var clinic = Clinic.Start(folder, new InstallerNames(settings.Identifier, settings.CompanionIdentifier), assetsFolder);
        BuildSettings.Current = settings with
        {
            Server = clinic.Server,
            TestServer = clinic.Server,
            DevelopmentServer = clinic.Server,
            MediaServer = clinic.MediaServer,
            DevelopmentMediaServer = clinic.MediaServer,
            GamesServer = clinic.GamesServer,
            CompanionServer = clinic.CompanionServer,
            CompanionCertificate = Clinic.SignerFingerprint,
            SigningCertificate = Clinic.SignerFingerprint,
            Mail = new MailAccount
            {
                Host = clinic.Mail.Host,
                Port = clinic.Mail.Port,
                Sender = clinic.Mail.Sender,
                Password = clinic.Mail.Password,
                Recipients = clinic.Mail.Recipients,
                CertificateFile = clinic.Mail.CertificateFile,
            },
            CodeUserDomain = DemoAccount.CodeDomain,
            CodePasswordSuffix = DemoAccount.CodePasswordSuffix,
        };
        return clinic;
    }

    /// <summary>Writes config.json at a first start. Later it changes only what the command line asks for.</summary>
    public static void Configure(HostOptions options)
    {
        var isFirstStart = !File.Exists(Config.filepath);

        // The partner edition's own sentences are Italian in every language.
        var changes = isFirstStart ? DemoDefaults.FirstStart(options.IsPartner ? "it" : "en") : [];
        if (options.Language is { } language)
            changes["language"] = language;
        if (options.Server is { } server)
            changes["server"] = server.AbsoluteUri;
        if (changes.Count == 0 || (isFirstStart ? FirstConfiguration() : StoredConfiguration()) is not { } configuration)
            return;

        foreach (var (name, value) in changes)
            configuration[name] = value?.DeepClone();
        new Config { configData = Json.Read<ConfigData>(configuration.ToJsonString()) }.Write();
    }

    private static BuildSettings ReadSettings(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(file), SettingsFormat) ?? new BuildSettings();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            throw new StartupException($"The settings file {file} cannot be read: {failure.Message}", failure);
        }
    }

    private static JsonNode? FirstConfiguration()
    {
        var config = new Config();
        config.SetDefault();
        return JsonNode.Parse(Json.Write(config.configData));
    }

    /// <summary>Null when the file is damaged, which the application deals with itself.</summary>
    private static JsonNode? StoredConfiguration()
    {
        try
        {
            return JsonNode.Parse(Json.Write(Json.Read<ConfigData>(File.ReadAllText(Config.filepath))));
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
