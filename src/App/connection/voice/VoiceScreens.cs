/*
 * Builds the recogniser's icon and the programme panel's voice controls, and wires them to their
 * behaviours. For creates the SpeechTutorial first and passes it to Tutorial, which fills in its
 * icon, toggle and two columns; For then gives it the buttons. All of this has to be done before
 * the tutorial is first activated, because its OnEnable may go straight to Exit, which uses those
 * fields.
 */
namespace Aldimor.Connection;

/// <summary>The icon of the speech recogniser, and the programme panel's voice controls.</summary>
internal static class VoiceScreens
{
    private const float HaloAlpha = 0.3f, ArcThickness = 6, ArcShare = 0.7f;

    public static SceneObject Icon()
    {
        var halo = Kit.Layer("halo").Background(Colors.Accent.WithAlpha(HaloAlpha), Image.Round);
        var arc = Kit.Layer("arc")
            .With(new Image { Material = Materials.Ring(Colors.Accent, Color.Clear, ArcThickness).SetFloat("_Fill", ArcShare) });
        // The order must follow SpeechSTATUS, since SpeechIcon.Show activates the picture whose
        // index equals the state's number: nonReconized is 3, so the fourth one shows.
        SceneObject[] statuses =
        [
            State("listening", Icons.Microphone, Colors.Accent, halo).With(new ListenAnim { coloredCircle = halo }),
            State("hearing", Icons.Waveform, Colors.Accent),
            State("elaboration", Icons.DotsHorizontal, Colors.Accent, arc).With(new ElaboratingAnim { coloredCircle = arc }),
            State("nonReconized", Icons.MicrophoneQuestion, Colors.Gold),
            State("inactive", Icons.MicrophoneOff, Colors.Quiet),
        ];
        var icon = new SceneObject("SpeechIcon", statuses).With(new SpeechIcon { statuses = statuses }).Size(Sizes.Control);
        // The pictures are still inactive here, so the search has to include them, or they would
        // block the pointer once shown.
        icon.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.BlocksPointer = false);
        return icon;
    }

    /// <summary>The icon and the two buttons for the panel's foot, and the tutorial that lies over the panel.</summary>
    public static (SceneObject Controls, SceneObject Tutorial) For(StartProgram start)
    {
        var lesson = new SpeechTutorial { startProgram = start };
        var tutorial = Tutorial(lesson);
        var on = Kit.SecondaryButton("VoiceOn", key: "VOICE_ON", onClick: () => tutorial.SetActive(true), icon: Icons.Microphone);
        var off = new DeactivateSpeech { activateButton = on };
        // The panel and the tutorial hold the same two button objects, so when Exit hides one and
        // shows the other, the panel's own references stay right.
        start.activateButton = lesson.activateButton = on;
        start.deactivateButton = lesson.deactivateButton =
            Kit.SecondaryButton("VoiceOff", key: "VOICE_OFF", onClick: off.OnClick, icon: Icons.MicrophoneOff).With(off);
        return (Kit.Row(Icon().Ref(out start.icon), on, start.deactivateButton).Spaced(Sizes.SmallGap), tutorial);
    }

    /// <summary>
    /// Starts inactive, so an icon stays blank until ChangeStatus picks a picture.
    /// </summary>
    private static SceneObject State(string name, Icons icon, Color color, SceneObject? circle = null) =>
        Kit.Layer(name, circle, Kit.Icon(name + "Icon", icon, color: color).At(Anchor.Center)).Background(Colors.Glass, Image.Round)
            .Inactive();

    /// <summary>
    /// Stays inactive until the voice-on button activates it, which runs the lesson's OnEnable.
    /// </summary>
    private static SceneObject Tutorial(SpeechTutorial lesson) =>
        Kit.Dialog("SpeechTutorial",
                Icon().Ref(out lesson.icon),
                Kit.Column(
                    Kit.Heading("voiceTitle", key: "VOICE_TUTORIAL_TITLE"),
                    Kit.Note("voiceText", key: "VOICE_TUTORIAL_TEXT"),
                    // The word to say, large in the accent but on no tag of its own, so that it does not look like a button to tap.
                    Kit.Heading("voicePhrase", key: "COMAND_FORWARD").Tinted(Colors.Accent),
                    Kit.Caption("voiceOthers", key: "VOICE_TUTORIAL_OTHERS")).Spaced(Sizes.MediumGap).Centered().Ref(out lesson.activate),
                Kit.Column(Kit.Heading("voiceDone", key: "VOICE_ACTIVE"), Kit.Note("voiceDoneText", key: "VOICE_ACTIVE_TEXT"))
                    .Spaced(Sizes.MediumGap).Centered().Ref(out lesson.active),
                Kit.Row(
                    Kit.CheckBox("voiceNotAgain", key: "VOICE_NOT_AGAIN").Ref(out lesson.toggle),
                    Kit.SecondaryButton("voiceClose", key: "CLOSE", onClick: lesson.Exit)))
            .With(lesson).Inactive();
}
