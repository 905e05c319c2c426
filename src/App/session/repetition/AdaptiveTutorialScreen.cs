/*
 * Builds the tutorial's page around one AdaptiveTutorial behaviour, which is made before the tree
 * so that each Ref can fill its fields as the parts are created. The page holds an example video
 * beside two explaining cards, and a footer with the opt-out box, a note and the continue button.
 * It is handed back inactive: activating it runs the behaviour's OnEnable, which picks the title,
 * shows or hides the note and starts the video.
 */
namespace Aldimor.Session;

/// <summary>The panel of the guide that shows how an exercise adapts to the patient.</summary>
internal static class AdaptiveTutorialScreen
{
    private const float VideoWidth = 1200;

    public static SceneObject Build(VideoEnv guide)
    {
        // The same player goes to the view that draws it and to the behaviour that starts it and
        // waits for its end; with two players, the video would run unseen.
        var tutorial = new AdaptiveTutorial { VEnv = guide, player = new VideoPlayer { Muted = true } };
        // The note's outer slot stays active, because OnEnable switches only the inner row.
        return Kit.Page("AdaptiveTutorial",
                Kit.Header(Kit.Title("adaptiveTitle", key: "ADAPTIVE_TITLE").Ref(out tutorial.title), SpeechIcon.Build().Inactive().Ref(out tutorial.icon)),
                Kit.Split(
                    Kit.Column(
                            Kit.Video("adaptiveVideo").Set<VideoView>(view => view.Player = tutorial.player).Flex(),
                            Kit.Caption("adaptiveExample", key: "ADAPTIVE_EXAMPLE"))
                        .Width(VideoWidth),
                    Kit.Column(
                        Step("adaptiveMeasure", Icons.AngleAcute, "ADAPTIVE_MEASURE", Colors.Gold),
                        Step("adaptiveFollow", Icons.SineWave, "ADAPTIVE_FOLLOW", Colors.Accent))).Flex(),
                Kit.Footer(
                    Kit.CheckBox("adaptiveNeverAgain", key: "ADAPTIVE_NEVER_AGAIN").Ref(out tutorial.toggle),
                    // Beside the continue button, where the patient looks last before the exercise that follows.
                    Kit.Row(
                            Kit.Row(
                                    Kit.Icon("adaptiveNotThisIcon", Icons.InformationOutline, color: Colors.Gold),
                                    Kit.Body("adaptiveNotThisText", key: "ADAPTIVE_NOT_THIS").Lines(2).Flex())
                                .Named("adaptiveNotThis").Spaced(Sizes.SmallGap).Flex().Ref(out tutorial.notThisExercise))
                        .Named("adaptiveNotThisSlot").Padded((Sizes.Gap, 0)).Flex(),
                    Kit.PrimaryButton("adaptiveContinue", key: "CONTINUE", onClick: tutorial.OnClick).Ref(out tutorial.continueButton)))
            .With(tutorial.player, tutorial).Inactive();
    }

    private static SceneObject Step(string name, Icons icon, string key, Color color) =>
        Kit.Card(name, Kit.Emblem(name + "Emblem", icon, Sizes.Control, color), Kit.Body(name + "Text", key))
            .Padded(Sizes.Gap).Centered().Flex();
}
