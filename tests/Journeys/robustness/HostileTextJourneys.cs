using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class HostileTextJourneys : Journey
{
    [Fact]
    public void Texts_that_grow_without_end_leave_every_way_on_in_its_place()
    {
        var app = Start(language: "en").Until("toOldLogin").Quit();
        var file = Path.Combine(app.DataPath, "LocalAssets/Translations/en-US.json");
        var texts = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var hostile = new JsonObject(texts.Select((text, index) => KeyValuePair.Create(text.Key, (JsonNode?)((index % 3) switch
        {
            0 => $"<size=400>{text.Value}</size>",
            1 => string.Concat(Enumerable.Repeat(text.Value + " ", 300)),
            _ => text.Value + string.Concat(Enumerable.Repeat("<br>", 300)),
        }))));
        File.WriteAllText(file, hostile.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));

        // The texts overflow their boxes, which the lint reports, but no control is moved off the screen or shrunk.
        app.Restart().Do("ready toOldLogin 30");
        app.Do($"shot {DrivenApp.Quote(Repository.Artifact("screens/signin/hostile-texts.png"))}");
        Assert.DoesNotContain(app.Try("lint").Lines, fault => fault.Contains("control", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Texts, text => text.Contains("size=", StringComparison.Ordinal));
        app.Tap("toOldLogin").TapWhenReady("toCodeScreen").SignIn("quick").UntilScene("Patient", 60);
    }

    [Fact]
    public void A_translation_that_is_no_list_of_texts_is_set_aside_and_fetched_again()
    {
        var app = Start(language: "en").Until("toOldLogin").Quit();
        var file = Path.Combine(app.DataPath, "LocalAssets/Translations/en-US.json");
        var whole = File.ReadAllText(file);
        File.WriteAllText(file, JsonSerializer.Serialize(new { SIGN_IN = new[] { "Sign in" }, OTHER_SIGN_IN = "Sign in another way" }));

        app.Restart().Until("toOldLogin").Shows("Sign in another way");
        Assert.NotEmpty(app.Log("holds no texts, and is deleted"));
        Assert.Equal(whole, File.ReadAllText(file));
    }
}
