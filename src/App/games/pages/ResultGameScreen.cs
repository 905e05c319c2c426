/*
 * Builds a result page with a row of stars, a score, a time and a button back, and hands its
 * ResultGamePage the parts that enter fills in when the page is shown.
 */
namespace Aldimor.Games;

/// <summary>The page "resultGamePage".</summary>
internal static class ResultGameScreen
{
    private const float StarSize = 200;

    public static SceneObject Build()
    {
        // The page reads this list by index: 0 is unlit, 1 is lit.
        var page = new ResultGamePage { StarSprite = [StarArt.Unlit, StarArt.Lit] };
        var stars = Enumerable.Range(1, StarArt.MostStars).Select(number => Kit.Picture($"resultStar{number}").Size(StarSize)).ToList();
        page.stars = [.. stars.Select(star => star.Require<Image>())];
        return Kit.Page(ResultGamePage.Id,
                Kit.Title("resultTitle", key: "GAME_ENDED"),
                Kit.Row(stars),
                Kit.Number("scoreText", size: FontSizes.Hero).Ref(out page.scoreText),
                Kit.Heading("timeText").Ref(out page.timeText),
                Kit.PrimaryButton("finishBtn", key: "GAMES_BACK").AsWidget())
            .Centered().With(page);
    }
}
