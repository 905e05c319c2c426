/*
 * Gives screen tests a clinic with English texts and the steps to work a scene. The constructor
 * writes the texts and resets their manager, Enter then loads a scene with its own database
 * object, and Tap touches what the scene shows.
 */
namespace Tarvo.Tests;

/// <summary>Screens that talk to a demo clinic, with its English texts, and a finger to work them.</summary>
public abstract class ScreenServerTest : ServerTest
{
    protected ScreenServerTest()
    {
        Helper.ConfigData().language = "en";
        File.WriteAllText(LocalAssets.FullPath("LocalAssets/Translations/en-US.json"), DemoClinic.TextTables.Shared.FileOf("en", false));
        I18nMgr.Reset();
        DownloadManager.Reset();
    }

    protected static bool Shows(string name) => Helper.Require(name).IsActive;

    protected static string TextOf(string name) => Helper.Require(name).GetInChildren<Text>()!.Value;

    protected static bool CanTap(string name) => Helper.Require(name).Require<Button>().Interactable;

    protected void Enter(string scene, params SceneObject[] roots)
    {
        // Each load builds a new DB, but the roots are the same instances every time.
        Stage.Register(scene, () => [new SceneObject(DB.ObjectName).With(new DB()), .. roots]);
        Stage.Load(scene);
        RunFrames(2);
    }

    protected void Tap(string name)
    {
        RunFrames();
        // Checked first, so a hidden target fails by name.
        Assert.True(Shows(name), $"{name} is not showing.");
        InputFeed.Tap(Helper.Require(name).ScreenRect.Center);
        RunFrames(2);
    }
}
