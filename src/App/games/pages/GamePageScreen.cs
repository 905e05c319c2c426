/*
 * Lays out what lies over a running game: pause button, progress bar with stars, score and a line
 * for the angle. GamePage finds the pause button, the bar and the score by name, so a name changed
 * here must change there too; the angle's text it gets by reference. That text starts inactive,
 * and the page shows it only in a started game whose configuration asks for it.
 */
namespace Aldimor.Games;

/// <summary>The page "gamePage". It has no ground: the game shows through.</summary>
internal static class GamePageScreen
{
    private const float TrackWidth = 660;
    private const float TrackThickness = 22;
    private const float StarSize = 80;
    private const float ScoreWidth = 260;

    /// <summary>How far down the page's top bar reaches, its margin included: a card over the game begins below it.</summary>
    public const float TopBand = Sizes.Margin + BarHeight;

    private const float BarHeight = Sizes.LargeIcon;

    public static SceneObject Build()
    {
        var page = new GamePage();
        return Kit.Layer(GamePage.Id,
                Kit.PauseButton("pause").AsWidget(),
                Pill("progress", Progress()).Width(TrackWidth + 2 * StarSize).At(Anchor.Top, 0, Sizes.Margin),
                Pill("score", Kit.Number(GamePage.ScoreLabel, "0")).Width(ScoreWidth).At(Anchor.TopRight, Sizes.Margin, Sizes.Margin),
                Kit.Caption("angleTxt").At(Anchor.BottomLeft, Sizes.Gap, Sizes.Gap).Inactive().Ref(out page.angleTxt))
            .With(page);
    }

    private static SceneObject Pill(string name, SceneObject content) =>
        Kit.Row(content).Named(name).Centered().Background(Colors.Glass, Image.Round).Height(BarHeight);

    private static SceneObject Progress() =>
        new SceneObject("multiProgress",
            [
                new SceneObject("bar").Background(Colors.Accent, Image.Round).Dock(Edge.Left, 0),
                .. Enumerable.Range(1, StarArt.MostStars).Select(Star),
            ])
            .Background(Colors.Raised, Image.Round).Size(TrackWidth, TrackThickness)
            .With(new MultiProgressBar { starSprites = [StarArt.Lit, StarArt.Unlit] });

    /// <summary>
    /// Each star is centred on its share of the track, hence the half size taken off. The last has
    /// its left edge at 660 - 40 = 620 and overhangs the end by 40, for which the pill leaves room.
    /// </summary>
    private static SceneObject Star(int number) =>
        Kit.Picture($"star{number}", StarArt.Unlit).Size(StarSize).At(Anchor.Left, TrackWidth * number / StarArt.MostStars - StarSize / 2);
}
