using System.Globalization;

namespace Aldimor.Games;

/// <summary>
/// A short result of a game, copied from the game page. No flow shows it at present: games end on <see cref="GameRecapPage"/>.
/// </summary>
public sealed class ResultGamePage : Page
{
    public const string Id = "resultGamePage";

    /// <summary>The unlit star and the lit one, as the game page has them.</summary>
    public required IReadOnlyList<Sprite> StarSprite;
    public Image[] stars = [];
    public Text scoreText = null!;
    public Text timeText = null!;

    public override void init()
    {
        base.init();
        ((KeltButton)m_Widgets["finishBtn"]).command = GameRecapPage.forcedExitClick;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        Time.Pause();
        scoreText.Value = Helper.Require(GamePage.ScoreLabel).Require<Text>().Value;
        var played = TimeSpan.FromSeconds(Base.instance.activityMgr.currActivity?.duration ?? 0);
        timeText.Value = played.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

        var earned = Enumerable.Range(1, stars.Length).LastOrDefault(IsLitOnGamePage);
        foreach (var (index, star) in stars.Index())
            star.Sprite = StarSprite[index < earned ? 1 : 0];
    }

    private bool IsLitOnGamePage(int star) => Helper.Require($"star{star}").Require<Image>().Sprite == StarSprite[1];
}
