/*
 * Builds the scene objects of both pages from one layout. WarmUp and CoolDown differ only in the
 * page component, icon and text keys they hand to Build. While Build composes the tree it also
 * fills the page's fields, such as the clock's text, the hint, the speech icon and the two fades,
 * through which the page can reach its parts.
 */
namespace Aldimor.Session;

/// <summary>The pages "warmUpPage" and "coolDownPage". They have no ground: the session's video shows behind them.</summary>
internal static class WarmUpCoolDownScreen
{
    /// <summary>
    /// A least width, given to MinSize, not a fixed one.
    /// </summary>
    private const float ClockWidth = 320;

    /// <summary>The room under the stand-in figure for its words.</summary>
    private const float StageWordsRoom = 3 * Sizes.Margin;

    public static SceneObject WarmUp() =>
        Build(WarmUpPage.Id, new WarmUpPage { hintKey = "WARM_UP_HINT", stillHintKey = "WARM_UP_HINT_STILL" }, Icons.Walk, "WARM_UP");

    /// <summary>
    /// Both hints share one key: the strip and the figure show the same words.
    /// </summary>
    public static SceneObject CoolDown() =>
        Build(CoolDownPage.Id, new CoolDownPage { hintKey = "COOL_DOWN_HINT", stillHintKey = "COOL_DOWN_HINT" }, Icons.Meditation,
            "COOL_DOWN");

    private static SceneObject Build(string name, WarmUpCoolDownPage page, Icons icon, string titleKey)
    {
        // The figure stands on a quiet ground, where the film would show, above the words that say how to move without it.
        page.standIn = VideoMgr.StandIn(() => new Figure(BodyPose.Standing));
        // Held to one line because the figure's inset leaves only StageWordsRoom, three margins,
        // and the words already begin one margin up.
        var words = Kit.Note("stageText", page.stillHintKey).FontSize(FontSizes.Heading).Lines(1).Centered()
            .At(Anchor.Bottom, 0, Sizes.Margin);
        // The page is attached by the last call, after the arguments before it have been evaluated
        // and so have assigned its fields.
        return Kit.Layer(name,
                Kit.StandIn("stage", page.standIn, new Insets(2 * Sizes.Margin, 2 * Sizes.Margin, 2 * Sizes.Margin, StageWordsRoom),
                    Colors.Surface, words: [words]),
                Kit.Layer("content",
                    Kit.Hud("clock", Kit.Overline("clockTitle", titleKey), Kit.Number("timeRemaining").Ref(out page.timeRemainingText))
                        .Spaced(0).MinSize(ClockWidth).At(Anchor.TopRight, Sizes.Margin, Sizes.Margin),
                    Kit.PauseButton("pause").AsWidget(),
                    SpeechIcon.Build().At(Anchor.BottomRight, Sizes.Margin, Sizes.Margin).Inactive().Ref(out page.speechIcon)),
                Kit.Page("startStrip",
                        Kit.Emblem("stripEmblem", icon),
                        Kit.Title("stripTitle", titleKey),
                        Kit.Note("stripText", page.hintKey).FontSize(FontSizes.Heading).Ref(out page.hint))
                    .Centered().With(page.startStrip = new FadeOut { FadeOutWhenTriggered = true, FadeDelay = 0.3f, FadeSpeed = 2 }),
                Kit.Layer("FadeIn")
                    .With(new Image { Color = Colors.Ground, BlocksPointer = false })
                    .With(page.FadeIn = new FadeIn { FadeWhenTriggered = true }))
            .With(page, page.standIn);
    }
}
