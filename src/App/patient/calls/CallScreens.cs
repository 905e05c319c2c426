/*
 * Builds both call panels and wires them to their behaviours, JoinCallButton and VideoCallHandler.
 * The behaviours are made first, so that buttons can be bound to their methods, and Ref fills
 * their fields while the tree is put together. The call comes before the invitation, which needs
 * it as the panel that Join activates and starts.
 */
namespace Aldimor.Patient;

/// <summary>The invitation to a video call, "JoinCallPanel", and the call itself, "VideoCallPanel". They go over everything else.</summary>
internal static class CallScreens
{
    private const float PortraitSide = 280;
    /// <summary>
    /// The frame is 8:5, and Cropped cuts what does not fit: a 4:3 picture is scaled to 448 by 336
    /// and loses 56 of its height.
    /// </summary>
    private const float CameraWidth = 448, CameraHeight = 280;

    public static SceneObject Build()
    {
        var call = Call();
        return Kit.Layer("Calls", call, Invitation(new JoinCallButton { videoPanel = call }));
    }

    /// <summary>
    /// Left active, unlike the call, because JoinCallButton registers with the PushHandler in its
    /// OnStart and hides itself only then. The "refusing" cover stays hidden until Refuse shows it.
    /// </summary>
    private static SceneObject Invitation(JoinCallButton invitation) =>
        Kit.Dialog("JoinCallPanel",
                Kit.Avatar("caller", size: PortraitSide)
                    .Containing(Cropped(Kit.Picture("callerPicture"), Image.Round).Ref(out invitation.image)),
                Kit.Heading("callTitle", key: "CALL_INCOMING"),
                Kit.Note("callNote", key: "CALL_INCOMING_NOTE"),
                Kit.Row(
                    Kit.DangerButton("refuseCall", key: "CALL_REFUSE", onClick: invitation.Refuse, icon: Icons.PhoneHangup),
                    Kit.PrimaryButton("answerCall", key: "CALL_ANSWER", onClick: invitation.Join, icon: Icons.Video)))
            .Containing(Kit.Busy("refusing", key: "CALL_ENDING").Inactive().Ref(out invitation.refusing))
            .With(invitation);

    private static SceneObject Call()
    {
        // The template is instantiated once for each remote participant who joins. The handler
        // puts that view at sibling index 0, ahead of the children built below, so that they stay
        // in front of the video.
        var call = new VideoCallHandler { fisioCameraTemplate = new Template("FisioCamera", () => Cropped(Kit.Picture("FisioCamera"), 0)) };
        // Attached to "fisioDisconnected" and not to the call's own panel, because
        // LeaveWithwaithPanel looks for it there to count down before leaving.
        var countdown = new SkipCountdown();
        return Kit.Screen("VideoCallPanel",
                Kit.Column(Kit.Spinner("callSpinner"), Kit.Subheading("callWaiting", key: "CALL_WAITING")).Centered().Fill()
                    .Ref(out call.waiting),
                new SceneObject("cameraFrame", Cropped(Kit.Picture("PatientCamera"), Sizes.Corner).Ref(out call.patientCamera))
                    .Background(Color.Black).Size(CameraWidth, CameraHeight).At(Anchor.BottomRight, Sizes.Margin, Sizes.Margin),
                Kit.Chip("recording",
                        Kit.Icon("recordingIcon", Icons.RecordCircle, color: Colors.Alarm),
                        Kit.Label("recordingText", key: "CALL_RECORDING"))
                    .At(Anchor.TopLeft, Sizes.Margin, Sizes.Margin).Inactive().Ref(out call.recording),
                Kit.Hud("callControls",
                        Kit.Row(
                            Switch("callCamera", Icons.Video, call.EnableVideo, out call.cameraIcon),
                            Switch("callMicrophone", Icons.Microphone, call.EnableAudio, out call.microphoneIcon),
                            Kit.DangerButton("hangUp", key: "CALL_HANG_UP", onClick: call.LeaveWithwaithPanel, icon: Icons.PhoneHangup)))
                    .At(Anchor.Bottom, y: Sizes.Margin),
                Kit.Dialog("fisioDisconnected",
                        Kit.Emblem("callEndedEmblem", Icons.PhoneHangup),
                        Kit.Heading("callEnded", key: "CALL_ENDED"),
                        Kit.Number("callCountdown").Ref(out countdown.countdown))
                    .With(countdown).Inactive().Ref(out call.fisioDisconnected))
            .With(call).Inactive();
    }

    private static SceneObject Switch(string name, Icons icon, Action onClick, out Image mark)
    {
        var button = Kit.RoundButton(name, icon, onClick, size: Sizes.Button);
        // The button's first child must carry the icon's Image: the handler swaps its sprite
        // whenever the camera or microphone is switched, so that the button shows the present
        // state.
        mark = button.Child(0).Require<Image>();
        return button;
    }

    private static SceneObject Cropped(SceneObject picture, float corner) =>
        picture.Fill().Set<Image>(image => (image.Fit, image.CornerRadius) = (ImageFit.Cover, corner));
}
