/*
 * Sets up a session for the tests of the pages around an exercise. The constructor prepares
 * language, user and database; a test then adds exercises with Plan, sets the engine's current
 * index where it matters, and calls Open to build the menus and show a page. Tap, Shows and Look
 * drive and inspect what is on the stage. The exercise and results pages are blank classes, so
 * reaching them is all that can be checked.
 */
using Tarvo.DemoClinic;
using Tarvo.Driver;

namespace Tarvo.Tests;

/// <summary>The pages around an exercise, in German for its long words, with a blank exercise and blank results.</summary>
public abstract class SessionPagesTest : ActivityTest
{
    protected const string SessionId = "s1";

    protected SessionPagesTest()
    {
        Settings.language = "de";
        // The translation file has to exist before setLocale is called for it on the next line.
        File.WriteAllText(LocalAssets.FullPath("LocalAssets/Translations/de-DE.json"), TextTables.Shared.FileOf("de", false));
        I18nMgr.instance.setLocale("de-DE");
        User.name = "Anna";
        Engine.currSessionId = SessionId;
        // An empty scene, so that leaving the session for the patient's home has somewhere to go.
        Stage.Register("Patient", () => []);
        // Tests that change a patient's setting update this row, so it must exist beforehand.
        Db.Insert("patients", new() { ["id"] = User.id });
    }

    protected static VideoMgr Video => Base.instance.videoMgr;

    /// <summary>
    /// Counts active objects alone; an inactive one has to be asked for with includeInactive.
    /// </summary>
    protected static bool Shows(string name) => Stage.Find(name) != null;

    /// <summary>Adds an exercise of its own group to the session.</summary>
    protected static Activity Plan(
        string sensor = "THIGH", string side = "left", string position = "STAND", string tools = "", int division = 0,
        string typology = "TYPE_REP")
    {
        // The count before adding gives both code and group: the third exercise becomes E2 in
        // group 2, so no two planned here share either.
        var count = Engine.activities.Count;
        var plan = KneeLift with
        {
            code = $"E{count}",
            group = count,
            side = side,
            sensorPos = "SENSOR_" + sensor,
            calibPos = "CALIB_" + position,
            division = division,
            typology = typology,
        };
        var exercise = Exercise.exerFactory(Base.instance.appDevMgr.devMgr, plan);
        // Tool names are separated by spaces. Empty entries are dropped, so "" gives an empty list
        // instead of failing in Enum.Parse, which throws on an unknown name.
        exercise.tools = tools.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(tool => new Activity.Tools(Enum.Parse<Activity.Tools.Type>(tool))).ToList();
        Engine.activities.Add(exercise);
        // The groups are rebuilt after each addition, so the engine's grouping already includes
        // the exercise that is returned.
        Engine.Regroup();
        return exercise;
    }

    /// <summary>Stores one of the demo clinic's general videos under its code, as the content update does.</summary>
    protected static void Download(string code)
    {
        var name = code.ToLowerInvariant();
        Db.Insert("generic_videos", new() { ["code"] = code, ["path"] = name });
        // File.Copy does not overwrite, so a second call with the same code fails while the first
        // copy is there.
        File.Copy($"{Runtime.AssetsPath}/clinic/videos/{name}.mp4", $"{Runtime.DataPath}/{VideoMgr.GenericVideo(code)}");
    }

    /// <summary>Fails on what the driver's lint finds, and leaves the picture in artifacts/gallery.</summary>
    protected static void Look(string name)
    {
        using var picture = Renderer.Snapshot();
        using var png = picture.Encode();
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../gallery/session")).FullName;
        // Written before the lint check, so the picture is there to look at when the check fails.
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.ToArray());
        Assert.Empty(Lint.Findings());
    }

    /// <summary>Builds the pages and shows one of them.</summary>
    protected void Open(string page, SceneObject? guide = null, params SceneObject[] morePages)
    {
        // The menus start inactive and are brought up by the GUI manager at the end. A test can
        // replace the guide or append pages to the main menu, but must do so here, before the
        // managers are initialised.
        Stage.Add(Kit.Root("Canvas",
            Kit.Video(VideoMgr.ScreenName, corner: 0).Fill().Inactive(),
            Kit.Layer("MainMenu",
                [
                    MessageScreen.Build(), ToolsScreen.Build(), WarmUpCoolDownScreen.WarmUp(), guide ?? GuideScreen.ForExercises(),
                    WarmUpCoolDownScreen.CoolDown(), Kit.Screen(ResultBioPage.Id).With(new Results()), .. morePages,
                ]).With(new MainMenu()).Inactive(),
            Kit.Layer("BiofeedbackMenu", Kit.Screen(RepetitionPage.Id).With(new Repetitions())).With(new BiofeedbackMenu()).Inactive(),
            NoticeScreens.SessionEnd(),
            Kit.Layer("Modals", PauseScreens.Build())));

        // All managers are assigned before the first init, so that one can reach another through
        // Base.instance. The page is requested last, once the GUI manager is initialised.
        var application = Base.instance;
        (application.guiMgr, application.videoMgr) = (Spawn(new GUIMgr()), Spawn(new VideoMgr()));
        (application.audioMgr, application.audioMex) = (Stage.Find<AudioMgr>()!, Spawn(new AudioMessenger()));
        application.gameMgr = Spawn(new GameMgr());
        application.videoEnv = Stage.Find<VideoEnv>(includeInactive: true)!;
        application.audioMex.init();
        application.videoMgr.init();
        application.guiMgr.init();
        application.guiMgr.showPageOfMenu(page, "MainMenu");
        RunFrames();
    }

    /// <summary>Waits until the control can be tapped, and taps it.</summary>
    protected void Tap(string name)
    {
        // Being interactable is not enough: the topmost hit at the centre must belong to the
        // control, so a button under a dialog or still moving into place is waited for.
        RunUntil(() => Stage.Find(name) is { } target && target.Require<Control>().Interactable
            && Pointer.HitAt(target.ScreenRect.Center)?.IsWithin(target) == true);
        // Looked up again, as the control's place is needed as it is now, after the wait.
        InputFeed.Tap(Stage.Find(name)!.ScreenRect.Center);
        RunFrames(3);
    }

    protected sealed class Repetitions : Page;

    protected sealed class Results : Page;
}
