/*
 * Starts the configuration component against different settings files and checks the values it
 * ends up with and what it leaves on disk. Each test first prepares the build settings or the
 * file, then spawns the component, which does its loading on start. The cases run from no file at
 * all, through a file with gaps, to one that cannot be used.
 */
using System.Text.Json;

namespace Tarvo.Tests;

public sealed class ConfigTests : StageTest
{
    /// <summary>
    /// Every address differs, so a test can tell from the result which entry was picked.
    /// </summary>
    public ConfigTests() => BuildSettings.Current = new BuildSettings
    {
        Server = "https://live.example/api/v1/app/",
        TestServer = "https://test.example/api/v1/app/",
        DevelopmentServer = "http://development.example/api/v1/app/",
        MediaServer = "media/",
        DevelopmentMediaServer = "development-media/",
    };

    [Fact]
    public void The_first_start_writes_one_line_of_settings_and_makes_the_content_folders()
    {
        Spawn(new Config());

        var line = Assert.Single(File.ReadAllLines(Config.filepath));
        var members = JsonDocument.Parse(line).RootElement.EnumerateObject().Select(member => $"{member.Name}={member.Value}").ToList();
        Assert.Equal("server=https://live.example/api/v1/app/", members[0]);
        Assert.Equal("sensorType=2", members[^1]);
        // The first set must contain the second, so the three pairs have to be among the written
        // members; others are allowed.
        Assert.Subset(members.ToHashSet(), new HashSet<string> { "language=it", "rest_weight=0.3", "min_work_for_rep_counting=0.15" });
        Assert.Equal(16, Directory.GetDirectories(Runtime.DataPath + "/LocalAssets", "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// The test and acceptance builds share one server. Of the four identifiers, the first alone
    /// gets the live media folder.
    /// </summary>
    [Theory]
    [InlineData("com.aldimor.tarvo", "https://live.example/api/v1/app/", "media/")]
    [InlineData("com.aldimor.tarvo_test", "https://test.example/api/v1/app/", "development-media/")]
    [InlineData("com.aldimor.tarvo_acceptance", "https://test.example/api/v1/app/", "development-media/")]
    [InlineData("com.aldimor.tarvo_app", "http://development.example/api/v1/app/", "development-media/")]
    public void The_identifier_picks_the_servers(string identifier, string server, string media)
    {
        BuildSettings.Current = BuildSettings.Current with { Identifier = identifier };

        var settings = Spawn(new Config()).configData;

        Assert.Equal((server, media), (settings.server, settings.server_media));
    }

    [Fact]
    public void Missing_members_read_as_construction_defaults_and_the_file_is_left_alone()
    {
        const string stored = """{"server":"https://clinic.example/api/v1/app/","language":"de","unknown":1}""";
        File.WriteAllText(Config.filepath, stored);

        var settings = Spawn(new Config()).configData;

        // Gaps are not filled from the first-start settings: rest_weight reads as 1 here, while a
        // first start writes 0.3.
        Assert.Equal((ConfigData.SensorType.QUIB, false, 1f), (settings.sensorType, settings.music, settings.rest_weight));
        Assert.Equal(
            ("de-DE", "https://clinic.example/api/v1/app/", "media/"), (Helper.CurrentLocale(), settings.server, settings.server_media));
        Assert.Equal(stored, File.ReadAllText(Config.filepath));
    }

    /// <summary>
    /// Rejected are broken JSON, a root that is no object, and a server that is missing, empty, not
    /// a string, relative or not a web address. The whole file is dropped then: a readable "de"
    /// still gives way to the default "it".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"server":"cut sh""")]
    [InlineData("[]")]
    [InlineData("""{"server":5,"language":"de"}""")]
    [InlineData("""{"server":"","language":"de"}""")]
    [InlineData("""{"language":"de"}""")]
    [InlineData("""{"server":"api/v1/app/"}""")]
    [InlineData("""{"server":"ftp://clinic.example/api/v1/app/"}""")]
    public void A_file_that_is_not_valid_or_names_no_usable_server_is_set_aside_for_the_defaults(string stored)
    {
        File.WriteAllText(Config.filepath, stored);

        var settings = Spawn(new Config()).configData;

        Assert.Equal(("https://live.example/api/v1/app/", "it"), (settings.server, settings.language));
        // The rejected text must survive unchanged under the new name, and the log must mention
        // that name.
        Assert.Equal(stored, File.ReadAllText(Runtime.DataPath + "/config.invalid.json"));
        Assert.Contains(LogLines, line => line.Contains("config.invalid.json", StringComparison.Ordinal));
    }
}
