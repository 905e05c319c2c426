namespace Aldimor.Partner;

/// <summary>The ring's own panels, and the tiles that show its readings.</summary>
internal static class RingScreens
{
    private const float ReadingHeight = 180;

    /// <summary>The panel that the ring raises during a session. It goes over everything else in "Pulmora".</summary>
    public static SceneObject Lost()
    {
        var panel = new LostSensorPanel();
        var dialog = Kit.Dialog(LostSensorPanel.PanelName,
                Kit.Emblem("lostRingEmblem", Icons.AccessPointOff, color: Colors.AlarmText).Ref(out panel.LostEmblem),
                Kit.Emblem("backRingEmblem", Icons.CheckCircle).Inactive().Ref(out panel.BackEmblem),
                Kit.Emblem("alarmRingEmblem", Icons.AlertCircle, color: Colors.AlarmText).Inactive().Ref(out panel.AlarmEmblem),
                Kit.Heading("lostRingTitle", "RING_LOST").Ref(out panel.TitleText),
                Kit.Note("lostRingText", "RING_LOST_TEXT").Ref(out panel.NoteText),
                Kit.Split(
                    Pulse("lostPulse", out panel.HeartText, out panel.LoaderImageHeart, out panel.HeartMark),
                    Saturation("lostSpo2", out panel.SaturationText, out panel.LoaderImageSaturation, out panel.SaturationMark)),
                Kit.Row(
                    Kit.SecondaryButton("lostRingExit", "EXIT", onClick: panel.GoBackToMain),
                    Kit.PrimaryButton("lostRingContinue", "CONTINUE", onClick: panel.Resume).Ref(out panel.ContinueButton)));
        dialog.Child("Card").Add(panel);
        return dialog.Inactive();
    }

    /// <summary>The home's panel that sends the recordings.</summary>
    /// <param name="onClosed">Called when it has been closed.</param>
    public static SceneObject Recordings(Action onClosed)
    {
        var transfer = new GetInfoFromO2();
        return Kit.Layer("RingRecordings",
            Kit.Dialog(ConnectO2.PanelName,
                    Kit.Emblem("recordingsBusy", Icons.CloudUpload).Ref(out transfer.busyImage),
                    Kit.Emblem("FinishDowloadImage", Icons.CloudCheck).Ref(out transfer.FinishDowloadImage),
                    Kit.Emblem("recordingsFailure", Icons.CloudAlert, color: Colors.AlarmText).Ref(out transfer.failureImage),
                    Kit.Heading("recordingsTitle", "RECORDINGS_TITLE"),
                    Kit.Note("CompletionLabel").Ref(out transfer.CompletionLabel),
                    Kit.Spinner("recordingsWaiting", Sizes.Button).Ref(out transfer.waitingSpinner),
                    Kit.Bar("ProgressImage").Ref(out transfer.ProgressImage),
                    Kit.Body("LabelFinishDownload").Ref(out transfer.LabelFinishDownload),
                    Kit.SecondaryButton("recordingsCancel", "CANCEL_LABEL", onClick: transfer.Cancel).Aligned(Align.Center)
                        .Ref(out transfer.cancelButton),
                    Kit.PrimaryButton("recordingsClose", "CLOSE", onClick: onClosed + (() => Helper.Require(ConnectO2.PanelName).SetActive(false)))
                        .Aligned(Align.Center).Ref(out transfer.Button))
                .With(transfer).Inactive());
    }

    public static SceneObject Pulse(string name, out Text value, out SceneObject loader) => Pulse(name, out value, out loader, out _);

    /// <param name="mark">The icon beside the title, which a pulse above the run's top turns to its alarm.</param>
    public static SceneObject Pulse(string name, out Text value, out SceneObject loader, out Image mark) =>
        Reading(name, Kit.Icon(name + "Icon", Icons.HeartPulse, color: Colors.AlarmText).Ref(out mark), "RING_PULSE", "BPM", out value,
            out loader);

    public static SceneObject Saturation(string name, out Text value, out SceneObject loader) => Saturation(name, out value, out loader, out _);

    /// <param name="mark">The icon beside the title, which a saturation under the patient's limit turns to its alarm.</param>
    public static SceneObject Saturation(string name, out Text value, out SceneObject loader, out Image mark) =>
        Reading(name, Kit.Icon(name + "Icon", Icons.WaterPercent, color: Colors.Sky).Ref(out mark), "RING_SATURATION", "%", out value,
            out loader);

    /// <summary>A large figure and its unit. The loader stands in the figure's place while there is none.</summary>
    private static SceneObject Reading(string name, SceneObject icon, string key, string unit, out Text value, out SceneObject loader) =>
        Kit.Panel(name,
                Kit.Row(icon, Kit.Label(name + "Title", key)).Spaced(Sizes.SmallGap),
                Kit.Row(
                        Kit.Spinner(name + "Loader").Ref(out loader),
                        Kit.Number(name + "Value", size: FontSizes.Hero).Ref(out value),
                        Kit.Subheading(name + "Unit", text: unit).Tinted(Colors.Quiet))
                    .Spaced(Sizes.SmallGap).Height(ReadingHeight))
            .Padded(Sizes.Gap).Spaced(0).Centered();
}
