/*
 * Plays a game, lays the game page over it and compares heights in one coordinate space. A layout
 * test first starts its game with Play and then calls Figures, which adds the page, lets two
 * frames run and returns the bar's rectangle. OnScreen brings points of the world into the same
 * space, counted from the lower left corner. The test of the loading cover needs no game: it
 * records radius and opacity frame by frame and judges the record afterwards.
 */
using Aldimor.Games.Balls;
using Aldimor.Games.Clawcrane;

namespace Tarvo.Tests;

/// <summary>The game page's figures at the top leave the play in sight, and the loading cover leaves the page it uncovers whole.</summary>
public sealed class GameLayoutTests : GameTest
{
    [Fact]
    public void The_balls_chutes_hang_below_the_stars_bar()
    {
        Play<BallsGameManager>("Balls-G");
        var bar = Figures();
        foreach (var chute in Stage.Find("chutes")!.Children)
        {
            var art = chute.Require<WorldSprite>().Art!.Bounds;
            // The upper edge is the chute's position plus the top of its art. Y grows upwards, so
            // hanging below the bar means a smaller y than the bar's lower edge.
            var top = OnScreen(chute.Transform.Position + new Vector3(0, art.Max.Y, 0));
            Assert.True(top.Y < bar.Min.Y, $"The {chute.Name}'s top at {top.Y} is under the bar, whose bottom is at {bar.Min.Y}.");
        }
    }

    [Fact]
    public void The_claw_machines_window_and_its_crane_lie_below_the_stars_bar()
    {
        Play<ClawcraneGameManager>("Clawcrane-J");
        var bar = Figures();
        var window = OnScreen(new Vector3(0, ClawcraneArt.WindowTop, 0));
        Assert.True(window.Y < bar.Min.Y, $"The machine's top at {window.Y} is under the bar, whose bottom is at {bar.Min.Y}.");
        Assert.True(ClawcraneArt.CraneTop(ClawcraneGameManager.SightMax) <= ClawcraneArt.WindowTop,
            "At the top of the sight's reach the crane rises out of the window.");
    }

    [Fact]
    public void The_loading_cover_fades_before_it_shrinks_into_a_disc_over_the_page()
    {
        var cover = new CrossFadeCircle();
        Stage.Add(Kit.Root("Canvas", ChoiceScreen.Cover(cover, out _)));
        cover.OnClick();
        cover.loaded = true;
        var seen = new List<(float Radius, float Opacity)>();
        RunUntil(() =>
        {
            seen.Add((cover.Object.ScreenRect.Width / 2, cover.Object.Require<Image>().Color.A));
            // At least three frames are recorded before a radius of zero ends the run, so a zero
            // in the first two cannot end it early.
            return seen.Count > 2 && seen[^1].Radius == 0;
        });

        // Half the diagonal is the radius at which a centred disc reaches the corners: 1000 on a
        // screen of 1600 by 1200.
        var whole = Canvas.Screen.Size.Length() / 2;
        var covered = seen.FindLastIndex(frame => frame.Radius >= whole && frame.Opacity == 1);
        Assert.True(covered >= 0, "The cover never hides the whole screen.");
        // Counted from the last frame that hides everything. With a whole radius of 1000, a disc
        // of 700 must already be fully transparent, while one of 850 may still be fading.
        var stray = seen.Skip(covered).Where(frame => frame.Radius < whole * 0.8f && frame.Opacity > 0).ToList();
        Assert.True(stray.Count == 0, $"A disc of {stray.FirstOrDefault().Radius} stands over the page.");
    }

    /// <summary>The bar of stars, the pause and the score, on the screen.</summary>
    private Rect Figures()
    {
        Stage.Add(Kit.Root("Canvas", GamePageScreen.Build()));
        RunFrames(2);
        return Stage.Find("progress")!.ScreenRect;
    }

    /// <summary>From the world to the screen, counted from the lower left corner.</summary>
    private static Vector2 OnScreen(Vector3 point) => Camera.Main!.ToCanvas(point) + Canvas.Screen.Size / 2;
}
