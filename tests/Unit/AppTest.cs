using Tarvo.DemoClinic;
using Aldimor.Scenes;

namespace Tarvo.Tests;

/// <summary>A test with what every scene has: the configuration of a first start, an empty database and translations.</summary>
public abstract class AppTest : StageTest
{
    protected AppTest()
    {
        // A key that no table of the test has shows as itself, so that a missing text is seen.
        ShippedTexts.IsUsed = false;
        LoadScene("Test");
    }

    protected static ConfigData Settings => Helper.ConfigData();

    protected static DB Db => DB.Current;

    /// <summary>Gives the current locale these texts, and no others. Without any, a key is shown as itself.</summary>
    protected static void Translate(params (string Key, string Text)[] texts) =>
        UseTranslations($"{{{string.Join(',', texts.Select(entry => $"\"{entry.Key}\":\"{entry.Text}\""))}}}");

    /// <summary>Gives the current locale every general text that the demo clinic serves in that language.</summary>
    protected static void TranslateAs(string language) => UseTranslations(TextTables.Shared.FileOf(language, exercises: false));

    private static void UseTranslations(string json)
    {
        File.WriteAllText($"{Runtime.DataPath}/LocalAssets/Translations/{Helper.CurrentLocale()}.json", json);
        I18nMgr.instance.setLocale(Helper.CurrentLocale());
    }

    /// <summary>Replaces the scene by one of that name, with the basic objects and then these.</summary>
    protected void LoadScene(string name, params SceneObject[] roots)
    {
        Stage.Register(name, () => [.. SceneBasics.Build(), .. roots]);
        Stage.Load(name);
        RunFrames();
    }
}
