/*
 * Lays out the result of a game: stars, points, trained skills, progress through the session and a
 * countdown beside the exit button. GameRecapPage fills it on entering, partly through the
 * references set here and partly by looking objects up by name, so those names must match. The
 * pain note starts hidden and the chime does not play by itself, because the page chooses between
 * them once it knows how the game ended.
 */
namespace Aldimor.Games;

/// <summary>The page "gameRecap".</summary>
internal static class GameRecapScreen
{
    private const float StarsWidth = 660;
    /// <summary>
    /// The strip is laid out at the page's StripWidth and then shrunk: 3075 becomes 922.5 wide, and
    /// a marker 250 high becomes 75.
    /// </summary>
    private const float StripScale = 0.3f;
    /// <summary>
    /// Of the track and the fill. Only the track is masked, so the taller markers, in a layer of
    /// their own, are not cut to it.
    /// </summary>
    private const float StripThickness = 50;
    /// <summary>
    /// Must equal the number of the page's SkillKeys, since the page looks up a tab or a bar for
    /// each key by its number.
    /// </summary>
    private const int Skills = 3;

    /// <summary>The ring of the seconds until the choice comes back, as high as the button beside it.</summary>
    private const float CountdownSize = 136;

    /// <summary>
    /// The disc sits in the middle of a sprite of the same 100 by 250 as the page's MarkerSize, so
    /// it is not stretched.
    /// </summary>
    private static readonly Sprite Marker = Sprite.Painted(100, 250, canvas => canvas.Disc(Colors.Quiet, 50, 125, 46));

    public static SceneObject Build()
    {
        var page = new GameRecapPage { starsImages = StarArt.Ratings, progressMarker = Marker };
        return Kit.Page(GameRecapPage.Id,
                Kit.Title("title").TextAlign(Align.Center),
                Kit.Split(
                    Kit.Card("starsCard",
                        Kit.Picture("starsImg").Size(StarsWidth, StarsWidth / StarArt.MostStars).Ref(out page.starsImg),
                        Kit.Heading("stars").Tinted(Colors.Quiet)).Centered(),
                    Kit.Card("pointsCard",
                        Kit.Row(Kit.Number("pointsNum", size: FontSizes.Hero).Tinted(Colors.Accent))
                            .Centered().Height(StarsWidth / StarArt.MostStars),
                        Kit.Heading("points").Tinted(Colors.Quiet)).Centered()).Flex(),
                Kit.Body("painNote", key: "GAME_ENDED_PAIN").TextAlign(Align.Center).Ref(out page.painNote).Inactive(),
                Kit.Stack(
                        Kit.Note("skills"),
                        Kit.Row([.. Enumerable.Range(1, Skills).Select(Skill), Kit.Caption("gameContribution")]))
                    .Named(GameRecapPage.SkillsPanel),
                new SceneObject("exProgressBar", Strip()).Height(Sizes.Icon),
                Kit.Row(
                        Kit.Ring("countdown", CountdownSize, 1, Kit.Number("countdownText").Ref(out page.countdownText))
                            .Ref(out page.countdownRing),
                        Kit.PrimaryButton("exitBtn", key: "GAMES_BACK", icon: Icons.GamepadVariant).AsWidget())
                    .Centered().Spaced(Sizes.Gap))
            .With(page, new SoundSource { Clip = GameSounds.Recap, PlayOnEnable = false });
    }

    /// <summary>
    /// Numbers start at 1, as in the names that the page composes from a key's index plus one.
    /// </summary>
    private static SceneObject Skill(int number) =>
        Kit.Stack(Kit.Caption($"game{number}CounterTab"), Kit.Bar($"game{number}CounterBarFill")).Flex();

    // The fill is as long as the strip, and slides in from the left.
    private static SceneObject Strip() =>
        new SceneObject("strip",
                Kit.Layer("track",
                        new SceneObject("exProgressBarFill").Background(Colors.Accent, Image.Round)
                            .Size(GameRecapPage.StripWidth, StripThickness).At(Anchor.Center).Pivot(0, 0.5f))
                    .Background(Colors.Raised, Image.Round).With(new Mask()),
                Kit.Layer("exProgressCircles"))
            .Size(GameRecapPage.StripWidth, StripThickness).At(Anchor.Center).Scaled(StripScale);
}
