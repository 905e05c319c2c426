using System.Text.Json;

namespace Tarvo.Tests;

public sealed class ConfigTests : StageTest
{
    public ConfigTests() => Runtime.Settings = new BuildSettings
    {
        Server = "live/",
        TestServer = "test/",
        DevelopmentServer = "development/",
        MediaServer = "media/",
        DevelopmentMediaServer = "development-media/",
    };

    [Fact]
    public void The_first_start_writes_one_line_of_settings_and_makes_the_content_folders()
    {
        Spawn(new Config());

        var line = Assert.Single(File.ReadAllLines(Config.filepath));
        var members = JsonDocument.Parse(line).RootElement.EnumerateObject().Select(member => $"{member.Name}={member.Value}").ToList();
        Assert.Equal("server=live/", members[0]);
        Assert.Equal("sensorType=2", members[^1]);
        Assert.Subset(members.ToHashSet(), new HashSet<string> { "language=it", "rest_weight=0.3", "min_work_for_rep_counting=0.15" });
        Assert.Equal(16, Directory.GetDirectories(Runtime.DataPath + "/LocalAssets", "*", SearchOption.AllDirectories).Length);
    }

    [Theory]
    [InlineData("com.aldimor.tarvo", "live/", "media/")]
    [InlineData("com.aldimor.tarvo_test", "test/", "development-media/")]
    [InlineData("com.aldimor.tarvo_acceptance", "test/", "development-media/")]
    [InlineData("com.aldimor.tarvo_app", "development/", "development-media/")]
    public void The_identifier_picks_the_servers(string identifier, string server, string media)
    {
        Runtime.Settings = Runtime.Settings with { Identifier = identifier };

        var settings = Spawn(new Config()).configData;

        Assert.Equal((server, media), (settings.server, settings.server_media));
    }

    [Fact]
    public void Missing_members_read_as_construction_defaults_and_the_file_is_left_alone()
    {
        const string stored = """{"language":"de","unknown":1}""";
        File.WriteAllText(Config.filepath, stored);

        var settings = Spawn(new Config()).configData;

        Assert.Equal((ConfigData.SensorType.QUIB, false, 1f), (settings.sensorType, settings.music, settings.rest_weight));
        Assert.Equal(("de-DE", "", "media/"), (Helper.CurrentLocale(), settings.server, settings.server_media));
        Assert.Equal(stored, File.ReadAllText(Config.filepath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"server":"cut sh""")]
    [InlineData("[]")]
    public void An_invalid_file_is_set_aside(string stored)
    {
        File.WriteAllText(Config.filepath, stored);

        Assert.Equal("live/", Spawn(new Config()).configData.server);
        Assert.Equal(stored, File.ReadAllText(Runtime.DataPath + "/config.invalid.json"));
    }
}
