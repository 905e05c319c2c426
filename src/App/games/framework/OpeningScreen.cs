/*
 * Builds the layers that lead from the level picker to play, and stores their objects in the
 * GameOpening, GameTutorial and MiniGame that later switch them on and off. Only the picker starts
 * active: its button calls GameOpening.Begin, which shows the tutorial's panel or, without a
 * tutorial, starts the game. The end of the tutorial activates the countdown's layer, and MiniGame
 * then shows the dial inside it.
 */
namespace Aldimor.Games;

/// <summary>What lies over a game before play: the level picker, the tutorial's panel and the countdown.</summary>
internal static class OpeningScreen
{
    /// <summary>Under the scene's pages and dialogs.</summary>
    public const int CanvasOrder = -1;

    private const float LevelHeight = 240;
    private const float BarWidth = 1640;
    private const float CardWidth = 420;
    private const float BelowHud = 216;
    private const float BoxSize = 72;
    private const float DialSize = 400;

    /// <summary>
    /// Index 0 is level 1. A further level needs an entry in both arrays, and a wider range in
    /// MiniGame.SelectDifficulty, which turns any level outside 1 to 3 into the default.
    /// </summary>
    private static readonly string[] LevelKeys = ["GAME_LEVEL_EASY", "GAME_LEVEL_MEDIUM", "GAME_LEVEL_HARD"];
    private static readonly Icons[] LevelIcons = [Icons.SpeedometerSlow, Icons.SpeedometerMedium, Icons.Speedometer];

    /// <summary>
    /// Without a tutorial neither the panel nor the countdown is built, and game.countdownPanel
    /// stays null. Such a game must start from SelectDifficulty and not go through SkipTutorial,
    /// whose countdown needs that panel.
    /// </summary>
    public static SceneObject Build(GameDefinition definition, MiniGame game, GameTutorial? tutorial) =>
        Kit.Root("Opening", CanvasOrder,
            Kit.Layer(GameOpening.LayerName,
                LevelPicker(definition, game.opening).Ref(out game.opening.levelPicker),
                tutorial is null ? null : Kit.Layer("howToPlay", Panel(tutorial)).Inactive().Ref(out tutorial.howToPlay),
                tutorial is null ? null : Kit.Layer("startGame", Countdown(game)).Inactive().Ref(out tutorial.startGame)));

    private static SceneObject LevelPicker(GameDefinition definition, GameOpening opening) =>
        Kit.Hud("levelPicker",
                Kit.Title("gameTitle", key: definition.TitleKey),
                Kit.Body("gameAbout", key: definition.AboutKey).TextAlign(Align.Center),
                Kit.Row(Enumerable.Range(1, LevelKeys.Length).Select(level => Level(level, opening))).Aligned(Align.Stretch),
                Kit.PrimaryButton("startLevel", key: "START", onClick: opening.Begin, icon: Icons.Play))
            .Padded(Sizes.Margin).Spaced(Sizes.Gap).Width(Sizes.Dialog).At(Anchor.Center);

    /// <summary>
    /// A tap only stores the number, which Begin or the countdown reads later. Each tile compares
    /// itself with PickedLevel in every frame, so the old outline goes without any call, and the
    /// default level 2 is outlined from the start.
    /// </summary>
    private static SceneObject Level(int level, GameOpening opening) =>
        Kit.Panel($"level{level}",
                Kit.Icon("levelIcon", LevelIcons[level - 1], Sizes.Control),
                Kit.Subheading("levelName", key: LevelKeys[level - 1]).Lines(1))
            .Padded(Sizes.MediumGap).Spaced(Sizes.SmallGap).Centered().Height(LevelHeight).Flex()
            .Tappable(() => opening.PickedLevel = level).With(new LevelTile(() => opening.PickedLevel == level));

    private static SceneObject Panel(GameTutorial tutorial)
    {
        var isBar = tutorial.Side is Edge.Bottom or Edge.Top;
        // Stored as arrays before they are laid out, so that the tutorial switches the very
        // objects that the panel holds. GameTutorial matches popUps to Steps by index, so their
        // order must be the same.
        tutorial.popUps = [.. tutorial.Steps.Select((step, index) => PopUp(step, index, isBar))];
        // All three are built whatever the steps need; ShowBoxes then reveals as many as the
        // current step asks for.
        tutorial.checkBoxes = [.. Enumerable.Range(1, GameTutorial.MostBoxes).Select(Tick)];
        SceneObject[] parts =
        [
            .. tutorial.popUps,
            Kit.Row(tutorial.checkBoxes.Select(Box)).Named("checkBoxes").Spaced(Sizes.SmallGap),
            Kit.SecondaryButton("skipTutorial", key: "SKIP", onClick: tutorial.Skip, icon: Icons.SkipNext),
        ];
        var panel = isBar
            ? Kit.Row(parts).Background(Colors.Glass).Padded((Sizes.Gap, Sizes.SmallGap)).Width(BarWidth)
            : Kit.Hud("", parts).Width(CardWidth);
        panel.Named("tutorialPanel").Ref(out tutorial.tutorialPanel);
        var atTop = tutorial.Along == Align.Start;
        // Along counts only for a card at a side; a bar ignores it.
        return tutorial.Side switch
        {
            Edge.Bottom => panel.At(Anchor.Bottom, 0, Sizes.MediumGap),
            Edge.Top => panel.At(Anchor.Top, 0, BelowHud),
            Edge.Left => atTop ? panel.At(Anchor.TopLeft, Sizes.Gap, BelowHud) : panel.At(Anchor.Left, Sizes.Gap),
            _ => atTop ? panel.At(Anchor.TopRight, Sizes.Gap, BelowHud) : panel.At(Anchor.Right, Sizes.Gap),
        };
    }

    private static SceneObject PopUp(TutorialStep step, int index, bool isBar)
    {
        var icon = Kit.Icon("stepIcon", step.Icon, Sizes.Control, Colors.Accent);
        var words = Kit.Subheading("stepText", key: step.Key);
        var popUp = isBar ? Kit.Row(icon, words.Flex()).Flex() : Kit.Column(icon, words.TextAlign(Align.Center)).Centered();
        return popUp.Named($"popUp{index}").Inactive();
    }

    // Like a form's check box: an open box with an edge, filled and ticked once the success is in.
    private static SceneObject Tick(int number) =>
        new SceneObject($"tick{number}", Kit.Icon("tickMark", Icons.CheckBold, BoxSize - Sizes.SmallGap, Colors.OnAccent).At(Anchor.Center))
            .Background(Colors.Accent, Sizes.SmallGap).Size(BoxSize).At(Anchor.Center).Inactive();

    /// <summary>
    /// The tick must stay a direct child of its box, because ShowBoxes reaches the box as the
    /// tick's parent. Box and tick are switched apart: an active box with an inactive tick is a
    /// success still to come.
    /// </summary>
    private static SceneObject Box(SceneObject tick) =>
        Kit.Outlined(new SceneObject("box", tick).Background(Colors.Ground, Sizes.SmallGap)).Size(BoxSize).Inactive();

    /// <summary>
    /// The dial starts from 5, the whole part of 5.1 seconds, so its 0 and the closing sound get
    /// about a tenth of a second before the panel is hidden. It never refills, which suits a
    /// countdown that GameOpening runs only once.
    /// </summary>
    private static SceneObject Countdown(MiniGame game)
    {
        var dial = new CountdownDial(game.Effects);
        var seconds = Kit.Number("countdownSeconds", size: FontSizes.Hero).Ref(out dial.seconds);
        return Kit.Hud("countdownPanel",
                Kit.Heading("getReady", key: "GAME_GET_READY"),
                Kit.Ring("countdownRing", DialSize, 1, seconds).Ref(out dial.ring))
            .Padded(Sizes.Padding).At(Anchor.Center).With(dial).Inactive().Ref(out game.countdownPanel);
    }

    /// <summary>Outlines the level that is picked.</summary>
    private sealed class LevelTile(Func<bool> isPicked) : Behaviour
    {
        protected override void OnLateUpdate()
        {
            // Needs an Image on the tile's own object. A width of 0 takes the outline away.
            var ground = Object.Require<Image>();
            ground.BorderColor = Colors.Accent;
            ground.BorderWidth = isPicked() ? Sizes.TinyGap : 0;
        }
    }
}
