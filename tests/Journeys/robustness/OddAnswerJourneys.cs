/*
 * Feeds the application answers and stored texts that parse but carry little or nothing usable,
 * and checks that the patient still gets a working sign-in or home. Bad content comes in two ways:
 * the simulated clinic edits or refuses an answer, or a test changes the translation file on disk.
 * The application's own texts must then stand in.
 */
namespace Tarvo.Journeys;

/// <summary>Answers that are valid yet odd: half of a surrogate pair, texts that are empty or no texts.</summary>
public sealed class OddAnswerJourneys : Journey
{
    [Fact]
    public void Half_a_surrogate_pair_in_the_sign_in_and_the_content_answers_leaves_a_home_with_a_session()
    {
        var app = Start(language: "en").Server(@"edit name Maria\ud83d on auth/sign_in")
            .Server(@"edit gen_hash \ud83d on get_version").Server(@"edit created_at \udc00 on get_used_exercises")
            .Server(@"edit title Maria\ud83d on get_generic_videos");

        app.ArriveHome("quick");

        Assert.Contains("Hello, Maria\uFFFD Romano", app.Texts);
        Assert.NotEmpty(app.Sql("SELECT code FROM used_exercises WHERE code = 'KNEE_LIFT'"));
        Assert.Contains("Maria\uFFFD", app.Scalar("SELECT title FROM generic_videos LIMIT 1"));
    }

    [Fact]
    public void A_refused_translation_gives_way_to_the_applications_own_texts_and_is_asked_for_again_at_home()
    {
        var app = Start(language: "en").Until("toOldLogin").Server("fail 404 on /translations/");
        // With the file gone, loading Login again makes the application ask for the translation,
        // which now gets a 404.
        File.Delete(Translations(app));
        app.Do("scene Login");
        app.Until("toOldLogin").Wait(2).Screen("signin/own-texts");

        app.ArriveHome("quick").Shows("Start session").Screen("home/own-texts");
        Assert.False(File.Exists(Translations(app)));

        app.Server("ok");
        ReplaySteps.Session(app);
        app.Wait(5);
        Assert.True(File.Exists(Translations(app)));
    }

    [Fact]
    public void Empty_numbers_and_nulls_among_the_stored_texts_count_as_no_texts()
    {
        var app = Start(language: "en").Until("toOldLogin").Quit();
        var keys = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Translations(app)))!.AsObject().Select(text => text.Key).ToList();
        // Indices are given before Skip(1), so the first key written gets 0, the next null, the
        // third an empty string.
        var odd = keys.Select((key, index) => $"\"{key}\": {(index % 3) switch { 0 => "\"\"", 1 => "0", _ => "null" }}");
        File.WriteAllText(Translations(app), $"{{\"APPLICATION_NAME\": \"Tarvo\", {string.Join(", ", odd.Skip(1))}}}");

        app.Restart().Until("toOldLogin").Wait(2).Shows("Sign in with e-mail or a five-character code").Screen("signin/odd-texts");
        Assert.Empty(app.Log("holds no texts, and is deleted"));
    }

    private static string Translations(DrivenApp app) => Path.Combine(app.DataPath, "LocalAssets/Translations/en-US.json");
}
