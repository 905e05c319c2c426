/*
 * Assembles the game scene around a few objects that are made first and then shared: the cover
 * with its progress display, the guide and the failure notice. Each game definition gets an
 * inactive controller object, and the controllers all refer to that one set. Going back from the
 * failure notice loads this scene again.
 */
namespace Aldimor.Scenes;

/// <summary>The scene "GamesChoice": one game, from its choice to its recap. It is loaded afresh for the next.</summary>
public static class GamesScene
{
    internal static IEnumerable<SceneObject?> Build()
    {
        // Cover has to run before the controllers are made, because it hands out the progress
        // display that they take along with the circle's object.
        var circle = new CrossFadeCircle();
        var cover = ChoiceScreen.Cover(circle, out var progress);
        var guide = GuideScreen.ForGames();
        var failure = ChoiceScreen.FailureNotice(back: () => Stage.Load(SceneCatalog.Games));

        return SceneBasics.Session(
            Kit.Root("Canvas",
                Kit.Video(VideoMgr.ScreenName, corner: 0).Fill().Inactive(),
                Kit.Layer(MenuNames.Main,
                        ChoiceScreen.Build(new choiceGame { cover = circle }),
                        guide,
                        GameRecapScreen.Build(),
                        SessionRecapScreen.Build())
                    .With(new GamesMainMenu()).Inactive(),
                Kit.Layer(MenuNames.Games, GamePageScreen.Build()).With(new GameMenu()).Inactive(),
                failure,
                cover,
                NoticeScreens.LowBattery(),
                Modals(),
                SensorWatchScreen.Build(CuePlace.BelowPause)),
            new SceneObject("Games", GameDefinition.All.Select(Controller)));

        // Called for each definition; the new object takes its name and default repetitions from
        // it, so a GoalCount of 12 gives repetitionsIdealDefault 12.
        SceneObject Controller(GameDefinition game) =>
            new SceneObject(game.Name).Tagged(GamesManager.Tag).Inactive().With(
                new GamesManager { repetitionsIdealDefault = game.GoalCount },
                new Downloader(game)
                {
                    VEnv = guide.Require<VideoEnv>(),
                    progressBar = progress,
                    loadLevel = circle.Object,
                    failureNotice = failure,
                });
    }

    private static SceneObject Modals() =>
        Kit.Layer("Modals",
            [
                .. PauseScreens.ForGame(GamePageScreen.TopBand),
            ]);
}
