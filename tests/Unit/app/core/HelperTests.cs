/*
 * Checks the helpers that derive a user prefix from the stored credentials, a culture from the
 * language setting, and fresh texts for labels already on stage. One case also loads a scene to
 * see which objects survive it: the configuration stays the same instance while the database is
 * replaced.
 */
namespace Tarvo.Tests;

public sealed class HelperTests : AppTest
{
    [Theory]
    [InlineData("ABC123@code.tarvo.example", "link_users")]
    [InlineData("ABC12@code.tarvo.example", "home_users")]
    [InlineData("ABC1234@code.tarvo.example", "home_users")]
    [InlineData("giulia@clinic.example", "home_users")]
    [InlineData(null, "home_users")]
    public void Only_a_six_character_code_is_a_link_user(string? uid, string prefix)
    {
        // For a null uid no row is inserted, so that case covers an empty credentials table.
        if (uid != null)
            Db.Insert("credentials", new() { ["uid"] = uid });

        Assert.Equal(prefix, Helper.UserPrefix());
    }

    /// <summary>
    /// The match is case sensitive: "fr" gives fr-FR, but "FR" counts as unknown and gives en-US.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr-FR")]
    [InlineData("FR", "en-US")]
    [InlineData("es", "en-US")]
    [InlineData("", "en-US")]
    public void An_unknown_language_is_English(string language, string locale)
    {
        Settings.language = language;

        Assert.Equal(locale, Helper.CurrentCulture().Name);
    }

    [Fact]
    public void The_configuration_and_the_music_are_made_once_and_the_database_for_each_scene()
    {
        var (config, database) = (Config.Current, Db);
        Settings.language = "de";

        LoadScene("Login");

        Assert.Same(config, Assert.Single(Stage.FindAll<Config>()));
        Assert.Single(Stage.FindAll<AudioMgr>());
        Assert.NotSame(database, Db);
        Assert.Equal("de-DE", I18nMgr.instance._currentLocale);
    }

    [Fact]
    public void Hidden_texts_are_translated_again_too()
    {
        // The three labels take different paths: an inactive one still gets its table text, a
        // missing snake-case code shows noasset_tr ("oK" capitalized to "Ok"), and a missing
        // camel-case code shows its converted key.
        var hidden = Label(new Translation { code = "YES", uppercase = true }).Inactive();
        var fallback = Label(new Translation { code = "OK_BUTTON", noasset_tr = "oK", capitalized = true });
        var converted = Label(new Translation { code = "okButton", noasset_tr = "OK" });
        Translate(("YES", "sì"));

        Helper.Retranslate();

        Assert.Equal(["SÌ", "Ok", "OK_BUTTON"], new[] { hidden, fallback, converted }.Select(label => label.Require<Text>().Value));

        static SceneObject Label(Translation translation) => Stage.Add(new SceneObject("label").With(new Text(), translation));
    }
}
