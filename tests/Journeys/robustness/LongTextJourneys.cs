using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>A clinic that serves a text of some seven hundred characters for every key, each within what a translation may hold.</summary>
public sealed class LongTextJourneys : Journey
{
    private const int Characters = 700;

    private static readonly JsonSerializerOptions AsServed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [Fact]
    public void Every_screen_keeps_its_controls_in_view_and_within_reach()
    {
        var app = Start(language: "en").Server("plan quick KNEE_HOLD:left KNEE_LIFT:left messages").Until("toOldLogin").Quit();
        Lengthen(app, "en-US.json");

        app.Restart().Do("ready toOldLogin 30");
        Check(app, "signin", "CodeBoxesBox1", "toOldLogin").Until("LoginButton", seconds: 0);
        app.SignIn("quick").Do("ready skipVideo 30");
        Check(app, "introduction", "skipVideo").PassIntroduction().Quit();
        Lengthen(app, "en-US_exe.json");

        app.Restart().Do("ready StartSession 60");
        Check(app, "home", "StartSession", "SeeProgram", "MessageCard", "WeekCard", "toSettings", "toMore");
        app.Tap("SeeProgram").Wait(2);
        Check(app, "programme", "ProgramBack").Tap("ProgramBack").Wait(1).Tap("toSettings").Wait(1);
        Check(app, "settings", "SettingsBack", "Language_de", "MusicOff", "SpeechOn", "BTInput").Until("SaveButton", seconds: 0);

        app.Tap("toToday").Wait(1).StartSession().Until("@MessagePage").Wait(1);
        Check(app, "before-you-start", "MessagePage/backButton", "MessagePage/nextButton").Tap("MessagePage/nextButton");
        app.Until("@ToolsPage").Wait(1);
        Check(app, "tools", "ELASTIC_BAND(Clone)", "ToolsPage/jumpButton", "ToolsPage/nextButton");
        Assert.False(app.Sees("nothingLeft"), "the notice that waits below the tools page has grown into view");
        app.Tap("ToolsPage/nextButton");
        app.PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(1);
        Check(app, "pause", [.. Enumerable.Range(1, 5).Select(number => $"PauseModal/button{number}")]);
    }

    /// <summary>Gives every text of a translation file the length of several of its own, on one line.</summary>
    private static void Lengthen(DrivenApp app, string name)
    {
        var file = Path.Combine(app.DataPath, "LocalAssets/Translations", name);
        var texts = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var longer = texts.Select(text =>
        {
            var words = $"{text.Value}".Replace("\n", " ", StringComparison.Ordinal);
            var repeated = string.Join(' ', Enumerable.Repeat(words, Characters / (words.Length + 1) + 1));
            return KeyValuePair.Create(text.Key, (JsonNode?)repeated[..Characters]);
        });
        File.WriteAllText(file, new JsonObject(longer).ToJsonString(AsServed));
    }

    /// <summary>
    /// The texts do not fit, which the lint reports, but none runs over another, each control lies on the screen at its full size,
    /// and a tap reaches it.
    /// </summary>
    private static DrivenApp Check(DrivenApp app, string screen, params string[] controls)
    {
        app.Do($"shot {DrivenApp.Quote(Repository.Artifact($"screens/long-texts/{screen}.png"))}");
        Assert.DoesNotContain(app.Try("lint").Lines,
            fault => fault.Contains("control", StringComparison.Ordinal) || fault.Contains("overlap", StringComparison.Ordinal));
        foreach (var control in controls)
            Assert.True(app.Try($"ready {control} 0").Ok, $"{control} cannot be tapped on the {screen}");
        Assert.Contains(app.Texts, text => text.Length >= Characters);
        return app;
    }
}
