/*
 * Rewrites the English translation file that a first run left in the data folder, then restarts
 * the application on it to see that sign-in still works. Each test waits for toOldLogin and quits
 * before it edits, so that the file is there and the running process is gone. One test stores
 * unwieldy but valid texts, which must be used as they are; the other stores values that are no
 * usable texts, which must be deleted and downloaded again.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class HostileTextJourneys : Journey
{
    private static readonly JsonSerializerOptions AsServed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [Fact]
    public void Texts_with_sizes_or_many_lines_leave_every_way_on_in_its_place()
    {
        var app = Start(language: "en").Until("toOldLogin").Quit();
        var file = Translations(app);
        var texts = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        // A text of 13 characters in case 1 repeats 700 / 14 = 50 times, its space included, which
        // gives 700 characters.
        var hostile = new JsonObject(texts.Select((text, index) => KeyValuePair.Create(text.Key, (JsonNode?)((index % 3) switch
        {
            0 => $"<size=400>{text.Value}</size>",
            // Long, but on one line, so that no text breaks the file's own limit of lines.
            1 => string.Concat(Enumerable.Repeat($"{text.Value}".ReplaceLineEndings(" ") + " ", 700 / (1 + $"{text.Value}".Length))),
            _ => text.Value + string.Concat(Enumerable.Repeat("<br>", 12)),
        }))));
        File.WriteAllText(file, hostile.ToJsonString(AsServed));

        // The texts overflow their boxes, which the lint reports, but no control is moved off the screen or shrunk.
        app.Restart().Do("ready toOldLogin 30");
        app.Do($"shot {DrivenApp.Quote(Repository.Artifact("screens/signin/hostile-texts.png"))}");
        Assert.DoesNotContain(app.Try("lint").Lines, fault => fault.Contains("control", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Texts, text => text.Contains("size=", StringComparison.Ordinal));
        Assert.Empty(app.Log("Malformed translation file"));
        app.Tap("toOldLogin").TapWhenReady("toCodeScreen").SignIn("quick").UntilScene("Patient", 60);
    }

    [Theory]
    [InlineData("list")]
    [InlineData("endless")]
    public void A_translation_that_is_no_list_of_texts_is_set_aside_and_fetched_again(string fault)
    {
        var app = Start(language: "en").Until("toOldLogin").Quit();
        var whole = File.ReadAllText(Translations(app));
        // The endless case is a single string of 8 × 1000 = 8000 characters.
        object signIn = fault == "list" ? new[] { "Sign in" } : string.Concat(Enumerable.Repeat("Sign in ", 1000));
        File.WriteAllText(Translations(app), JsonSerializer.Serialize(new { SIGN_IN = signIn, OTHER_SIGN_IN = "Sign in with e-mail or a five-character code" }));

        app.Restart().Until("toOldLogin").Shows("Sign in with e-mail or a five-character code");
        Assert.NotEmpty(app.Log("holds no texts, and is deleted"));
        // Equality with the first download shows that the file was fetched again, not merely
        // removed.
        Assert.Equal(whole, File.ReadAllText(Translations(app)));
    }

    private static string Translations(DrivenApp app) => Path.Combine(app.DataPath, "LocalAssets/Translations/en-US.json");
}
