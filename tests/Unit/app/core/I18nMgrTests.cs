namespace Tarvo.Tests;

public sealed class I18nMgrTests : StageTest
{
    private const string General = """
         {"EXERCISE_STARTS_IN": "Si parte tra", "BOTH": "general", "BOTH": "repeated", "LINES": "one\ntwo",
          "QUOTED": "a \"b\" \u00e8", "NUMBER": 1.50, "Knee2": "Ginocchio"}
        """;

    public I18nMgrTests()
    {
        Spawn(new Config());
        I18nMgr.Reset();
        I18nMgr.ForgetMissingKeys();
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
    [InlineData("NUMBER", "1.50")]
    [InlineData("ABCValue", "A_B_C_VALUE")]
    [InlineData("", "")]
    public void Texts_are_read_as_written(string key, string text)
    {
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
    public void A_missing_or_broken_file_is_no_failure(string? content, string name)
    {
        Store("it-IT_exe", "{}");
        if (content != null)
            Store("it-IT", content);

        Assert.Equal(name, Texts._("APPLICATION_NAME"));
    }

    [Theory]
    [InlineData("<size=400>Sign in</SIZE> <b>now</b>", "Sign in <b>now</b>")]
    [InlineData("a<br>b<br/>c", "a\nb\nc")]
    [InlineData("1\n2\n3\n4\n5\n6\n7\n8\n9\n10\n11\n12\n13\n14", "1\n2\n3\n4\n5\n6\n7\n8\n9\n10\n11\n12 13 14")]
    public void A_text_loses_what_would_take_its_controls_away(string written, string shown)
    {
        Assert.Equal(shown, TranslationFile.Clean(written));

        var endless = TranslationFile.Clean(string.Concat(Enumerable.Repeat("Sign in ", 1000)));
        Assert.Equal(TranslationFile.MaxTextCharacters, endless.Length);
        Assert.EndsWith("…", endless);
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
        Assert.Equal(["LEFT", "RIGHT", ""], ((string[])["left", "RIGHT", ""]).Select(Texts._));
        Assert.Equal(["LEFT", "RIGHT"], I18nMgr.MissingKeys);

        Store("it-IT", """{"LEFT": "sinistra"}""");
        Texts.initConfig();

        Assert.Equal(["RIGHT"], I18nMgr.MissingKeys);
    }

    private static void Store(string name, string content) =>
        File.WriteAllText($"{Runtime.DataPath}/LocalAssets/Translations/{name}.json", content);
}
