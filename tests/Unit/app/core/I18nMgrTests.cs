/*
 * Checks how a key becomes a text. Each test writes JSON files for a locale, a general one and
 * sometimes an exercise one ending in "_exe", and then looks keys up through the shared I18nMgr
 * instance. A file written after the first lookup counts only once initConfig has run again, so
 * tests that change files midway call it. Keys that no source holds come back in upper snake case
 * and are listed in MissingKeys.
 */
namespace Tarvo.Tests;

public sealed class I18nMgrTests : StageTest
{
    /// <summary>
    /// BOTH stands here twice, and the exercise file has it too; the first general value is
    /// expected to win. In a raw string the backslashes are part of the JSON, so the reader has to
    /// deal with the escapes itself.
    /// </summary>
    private const string General = """
         {"EXERCISE_STARTS_IN": "Si parte tra", "BOTH": "general", "BOTH": "repeated", "LINES": "one\ntwo",
          "QUOTED": "a \"b\" \u00e8", "NUMBER": 1.50, "Knee2": "Ginocchio"}
        """;

    /// <summary>
    /// The manager and its missing keys are static and would carry over from one test to the next,
    /// so both are cleared. Shipped texts are off so that a failed lookup shows its key instead of
    /// a built-in text.
    /// </summary>
    public I18nMgrTests()
    {
        Spawn(new Config());
        I18nMgr.Reset();
        I18nMgr.ForgetMissingKeys();
        ShippedTexts.IsUsed = false;
    }

    private static I18nMgr Texts => I18nMgr.instance;

    [Theory]
    [InlineData("EXERCISE_STARTS_IN", "Si parte tra")]
    [InlineData("exerciseStartsIn", "Si parte tra")]
    [InlineData("Knee2", "Ginocchio")]
    [InlineData("BOTH", "general")]
    [InlineData("SQUAT", "Squat")]
    [InlineData("LINES", "one\ntwo")]
    [InlineData("QUOTED", @"a \b\ \u00e8")]
    [InlineData("NUMBER", "NUMBER")]
    [InlineData("ABCValue", "A_B_C_VALUE")]
    [InlineData("", "")]
    public void Texts_are_read_as_written(string key, string text)
    {
        // The leading byte order mark must not stop the file from being read.
        Store("it-IT", "\uFEFF" + General);
        Store("it-IT_exe", """{"BOTH": "exercise", "SQUAT": "Squat"}""");

        Assert.Equal(text, Texts._(key));
    }

    [Theory]
    [InlineData(null, "KELT-MOBILE-APP")]
    [InlineData("", "KELT-MOBILE-APP")]
    [InlineData("""["APPLICATION_NAME"]""", "APPLICATION_NAME")]
    [InlineData("""{"APPLICATION_NAME": "cut""", "APPLICATION_NAME")]
    [InlineData("""{"APPLICATION_NAME": "Tarvo", "SIGN_IN": {"text": "Sign in"}}""", "APPLICATION_NAME")]
    [InlineData("""{"APPLICATION_NAME": "Tarvo", "SIGN_IN": "Accedi<br><br><br><br><br><br><br><br><br><br>\n\n\n\n\n\n\n\n\n\n"}""",
        "APPLICATION_NAME")]
    public void A_missing_or_broken_file_is_no_failure(string? content, string name)
    {
        // Only the general file varies. Absent or empty, it yields the built-in name; with broken
        // JSON, a nested object or a text with too many line breaks, the whole file is dropped, so
        // even its valid APPLICATION_NAME entry shows as the key.
        Store("it-IT_exe", "{}");
        if (content != null)
            Store("it-IT", content);

        Assert.Equal(name, Texts._("APPLICATION_NAME"));
    }

    [Fact]
    public void A_text_loses_the_sizes_of_its_markup_and_a_file_with_an_endless_one_is_set_aside()
    {
        // Size tags go in either letter case, closing and self-closing ones included, while the
        // bold markup stays.
        Store("it-IT", """{"SIGN_IN": "<size=400>Accedi</SIZE> <b>ora</b><size=+90/>"}""");
        Assert.Equal("Accedi <b>ora</b>", Texts._("SIGN_IN"));

        // The sentence has 18 characters, so 60 repeats make 1080. That one text costs the file
        // its other entries as well, which is why SIGN_IN falls back to its key.
        Store("it-IT", $$"""{"SIGN_IN": "Accedi", "CODE_ADVICE": "{{string.Concat(Enumerable.Repeat("Scrivi il codice. ", 60))}}"}""");
        Texts.initConfig();
        Assert.Equal("SIGN_IN", Texts._("SIGN_IN"));
        Assert.False(Texts.HasTexts("it-IT"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"HOME_HELLO": "", "SIGN_IN": 12, "START_SESSION": null, "LEFT": "  ", "CLOSE": true}""")]
    public void Without_the_servers_texts_the_application_shows_its_own(string? content)
    {
        ShippedTexts.IsUsed = true;
        if (content != null)
            Store("it-IT", content);
        // LEFT is blank in the general file of the second case, so the exercise file answers
        // before the shipped texts are asked. Empty, null, numeric and boolean values likewise
        // count as absent.
        Store("it-IT_exe", """{"LEFT": "a l'exercise file"}""");

        Assert.Equal(
            ["Ciao", "Accedi", "Inizia la seduta", "a l'exercise file", "Chiudi", "NOT_A_KEY"],
            ((string[])["HOME_HELLO", "SIGN_IN", "START_SESSION", "LEFT", "CLOSE", "NOT_A_KEY"]).Select(Texts._));
        Assert.Equal(["NOT_A_KEY"], I18nMgr.MissingKeys);
    }

    [Fact]
    public void An_unsupported_locale_falls_back_to_English()
    {
        Store("en-US", """{"LEFT": "left"}""");

        Texts.setLocale("es-ES");

        Assert.Equal(("en-US", "left"), (Texts._currentLocale, Texts._("LEFT")));
    }

    [Fact]
    public void A_key_counts_as_missing_until_a_file_holds_it()
    {
        // "left" is recorded under its converted form LEFT, and the empty key is not recorded at
        // all.
        Assert.Equal(["LEFT", "RIGHT", ""], ((string[])["left", "RIGHT", ""]).Select(Texts._));
        Assert.Equal(["LEFT", "RIGHT"], I18nMgr.MissingKeys);

        Store("it-IT", """{"LEFT": "sinistra"}""");
        Texts.initConfig();

        Assert.Equal(["RIGHT"], I18nMgr.MissingKeys);
    }

    [Theory]
    [InlineData(Edition.StandardName, "Tarvo cannot store anything on this tablet")]
    [InlineData(Edition.PartnerName, "Pulmovita cannot store anything on this tablet")]
    public void The_texts_call_the_application_by_the_name_of_its_edition(string product, string title)
    {
        // The stored text names the standard edition in both cases; the lookup puts the current
        // product name in its place.
        BuildSettings.Current = BuildSettings.Current with { ProductName = product };
        Store("en-US", """{"DATA_READ_ONLY_TITLE": "Tarvo cannot store anything on this tablet"}""");
        Texts.setLanguage("en");

        Assert.Equal(title, Texts._("DATA_READ_ONLY_TITLE"));
    }

    /// <summary>
    /// Overwrites an earlier file of the same name; the Translations folder must already exist,
    /// since WriteAllText creates none.
    /// </summary>
    private static void Store(string name, string content) =>
        File.WriteAllText($"{Runtime.DataPath}/LocalAssets/Translations/{name}.json", content);
}
