/*
 * Plays the crane, monster and car games up to their tutorials and checks that the instruction
 * panel covers nothing the player needs to see. Each test passes a freshly started game to Panel,
 * which ignores the value and needs only that the game is already running: it finds the tutorial
 * on the stage, shows its panel and returns the rectangle. OnScreen brings world points into the
 * same coordinates, so that points and drawn bounds can be compared with that rectangle.
 */
using Aldimor.Games.Cars;
using Aldimor.Games.Clawcrane;
using Aldimor.Games.Monsters;
using Aldimor.MobileApplication.SmartObject.GameActors;

namespace Tarvo.Tests;

/// <summary>The tutorial's panel leaves in sight what the patient steers by and watches.</summary>
public sealed class TutorialPanelTests : GameTest
{
    [Fact]
    public void The_panel_leaves_the_whole_reach_of_the_claws_sight_in_view()
    {
        var panel = Panel(Play<ClawcraneGameManager>("Clawcrane-J"));
        // Half the art's height is taken off because the sight is drawn around its position.
        // Heights grow upwards, so this edge must lie above panel.Max.Y.
        var lowest = OnScreen(new Vector3(0, ClawcraneGameManager.SightMin.Y - ClawcraneArt.Sight.Bounds.Height / 2, 0));
        Assert.True(lowest.Y > panel.Max.Y, $"The sight's lowest edge at {lowest.Y} is under the panel's top at {panel.Max.Y}.");
    }

    [Fact]
    public void The_panel_leaves_the_torch_in_view()
    {
        var panel = Panel(Play<MonstersGameManager>("Monsters-J"));
        Assert.False(panel.Contains(OnScreen(new Vector3(MonstersArt.Hand, 0))));
        Assert.False(panel.Contains(OnScreen(new Vector3(MonstersArt.Hand + Vector2.UnitY, 0))));
    }

    [Fact]
    public void The_panel_leaves_every_shelf_and_monster_of_the_tutorials_grids_in_view()
    {
        // Called only to show the panel; its rectangle is read again in each step.
        Panel(Play<MonstersGameManager>("Monsters-J", start: false));
        var tutorial = Stage.Find<GameTutorial>()!;
        // Each shelf gives two pictures, its own and its monster's, so the steps expect 8 and 18.
        // The count also keeps the loop below from passing on an empty list.
        foreach (var (step, shelves) in ((int, int)[])[(1, 4), (2, 9)])
        {
            tutorial.popUpIndex = step;
            RunFrames(2);
            var panel = tutorial.tutorialPanel.ScreenRect;
            var pictures = Stage.FindAll<Mensola>().SelectMany(shelf => (SceneObject[])[shelf.picture, shelf.currMoster.picture]).ToList();
            Assert.Equal(2 * shelves, pictures.Count);
            foreach (var picture in pictures)
            {
                var art = picture.Require<WorldSprite>().Art!.Bounds;
                var place = picture.Transform.Position;
                var (low, high) = (OnScreen(place + new Vector3(art.Min, 0)), OnScreen(place + new Vector3(art.Max, 0)));
                // Min and Abs give a proper rectangle whichever way the two corners fall.
                var drawn = new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
                Assert.False(panel.Overlaps(drawn), $"In step {step} the panel {panel} covers a {picture.Parent!.Name} at {drawn}.");
                Assert.True(drawn.Max.X <= Canvas.Screen.Size.X, $"In step {step} a {picture.Parent!.Name} at {drawn} leaves the screen.");
            }
        }
    }

    [Fact]
    public void The_panel_leaves_the_horizon_in_view_over_the_road()
    {
        var panel = Panel(Play<CarsGameManager>("Cars-J"));
        foreach (var side in (float[])[-1, 0, 1])
        {
            // The sides -1, 0 and 1 stand for the left edge, the middle and the right edge of the
            // wide road at its far end.
            var horizon = OnScreen(new Vector3(CarsGame.MiddleX + side * CarsGame.WideRoad / 2, CarsGame.RoadY, ScrollableTexture.FarEnd));
            Assert.False(panel.Contains(horizon), $"The road meets the sky at {horizon}, under the panel.");
        }
    }

    /// <summary>Shows the tutorial's panel, and tells where it lies on the screen.</summary>
    private Rect Panel(MiniGame _)
    {
        var tutorial = Stage.Find<GameTutorial>(includeInactive: true)!;
        tutorial.howToPlay.SetActive(true);
        RunFrames(2);
        return tutorial.tutorialPanel.ScreenRect;
    }

    /// <summary>From the world to the screen, counted from the lower left corner.</summary>
    private static Vector2 OnScreen(Vector3 point) => Camera.Main!.ToCanvas(point) + Canvas.Screen.Size / 2;
}
