using SkiaSharp;

namespace Aldimor.Connection;

/// <summary>
/// The watch for a lost sensor with its two panels, and the count of the attempts to connect it. It goes last on the canvas of each
/// scene in which the sensor is used.
/// </summary>
internal static class SensorWatchScreen
{
    private const float SensorWidth = 320, SensorHeight = 220, SensorFace = 200;

    /// <summary>The widest that the cue may be at the top of a page that has nothing else there.</summary>
    private const float CueWidth = 760;

    /// <summary>
    /// The room between the pause button and the figure of an exercise video, which stands in the middle of the screen. The cue's
    /// sentences each take a line of their own, and fit it.
    /// </summary>
    private const float CueRoomBesidePause = 640;

    private const float BelowPause = Sizes.Margin + Sizes.LargeIcon + Sizes.Gap, BesidePause = BelowPause;

    /// <param name="cue">Where the cue that the sensor is silent stands: clear of what the scene's pages show during an exercise.</param>
    public static SceneObject Build(CuePlace cue = CuePlace.Top)
    {
        var (linkLost, dataLost) = (LinkLost(), DataLost());
        var silence = Place(Kit.Toast("SensorSilent", key: "SENSOR_NOT_ANSWERING", icon: Icons.BluetoothOff), cue).Inactive();
        return Kit.Layer("SensorWatch", silence, linkLost, dataLost)
            .With(new Disconnect { sensorDisconnectImage = linkLost, SensorProblemPanel = dataLost, silenceCue = silence }, new Connect());
    }

    private static SceneObject Place(SceneObject cue, CuePlace place) => place switch
    {
        CuePlace.BesidePause => cue.MaxWidth(CueRoomBesidePause).At(Anchor.TopLeft, BesidePause, Sizes.Margin),
        CuePlace.BelowPause => cue.MaxWidth(CueRoomBesidePause).At(Anchor.TopLeft, Sizes.Margin, BelowPause),
        _ => cue.MaxWidth(CueWidth).At(Anchor.Top, y: Sizes.Margin),
    };

    public static Sprite SensorPicture(Color? light = null) => Sprite.Painted(SensorWidth, SensorHeight, canvas => PaintSensor(canvas, light));

    /// <summary>The notice of a lost link, which tells while the link is down that the sensor has gone, and once it is back that it works.</summary>
    private static SceneObject LinkLost()
    {
        var (told, check, recharge) = (new CheckSensor(), new CheckSensor(), new Recharge());
        return Kit.Dialog("SensorDisconnectImage",
                LinkState("linkLost", Icons.BluetoothOff, Colors.AlarmText, "SENSOR_LINK_LOST", "SENSOR_LINK_LOST_TEXT")
                    .Ref(out told.not_connected),
                LinkState("linkBack", Icons.Check, Colors.Accent, "OK_LOST_SENSOR", "OK_LOST_SENSOR_SUBTITLE")
                    .Ref(out told.connected),
                Kit.Row(
                    Kit.SecondaryButton("linkLeave", key: "EXIT", onClick: recharge.OnClick),
                    Kit.Spinner("linkSearching").Ref(out check.not_connected),
                    Kit.PrimaryButton("linkContinue", key: "CONTINUE_EXER", onClick: () => check.Object.SetActive(false))
                        .Ref(out check.connected)))
            .With(told, check, recharge).Inactive();
    }

    private static SceneObject LinkState(string name, Icons icon, Color color, string titleKey, string textKey) =>
        new SceneObject(name,
                Kit.Emblem(name + "Emblem", icon, color: color),
                Kit.Heading(name + "Title", key: titleKey),
                Kit.Note(name + "Text", key: textKey))
            .Column(Sizes.Gap).Centered();

    private static SceneObject DataLost()
    {
        var panel = new SensorLostPanel();
        var confirmExitPanel = ConfirmClosing(panel);
        return Kit.Page("SensorProblemPanel",
                Kit.Stack(
                    Kit.Title("upperTitle", key: "SENSOR_DISCONNECT_TITLE").Ref(out panel.upperTitleText),
                    Kit.Note("upperSubtitle", key: "SENSOR_DISCONNECT_SUBTITLE").Ref(out panel.upperSubtitleText)).Centered(),
                Kit.Column(
                    new SceneObject("sensor",
                            Sensor("sensorRED", Colors.Alarm),
                            Sensor("sensorMID", Colors.Gold).Ref(out panel.sensorMID),
                            Sensor("sensorGREEN", Colors.Accent).Ref(out panel.sensorGREEN))
                        .Size(SensorWidth, SensorHeight),
                    Kit.Row(
                        Kit.Icon("stateRED", Icons.BluetoothOff, Sizes.Touch, Colors.AlarmText).Ref(out panel.stateRED),
                        Kit.Spinner("stateMID", Sizes.Touch).Ref(out panel.stateMID),
                        Kit.Icon("stateGREEN", Icons.CheckCircle, Sizes.Touch, Colors.Accent).Ref(out panel.stateGREEN),
                        Kit.Note("trialText").Ref(out panel.trialText)),
                    Kit.Waiting("searching", key: "SENSOR_SEARCHING").Aligned(Align.Center).Inactive().Ref(out panel.searching),
                    Kit.Stack(
                        Kit.Heading("bottomTitle", key: "SENSOR_POWER_ON").Ref(out panel.bottomTitleText),
                        Kit.Note("bottomSubtitle", key: "SENSOR_SUBTITLE_POWER_ON").Ref(out panel.bottomSubtitleText)).Centered(),
                    Kit.Row(
                        Kit.SecondaryButton("powerOffButton", key: "NO", onClick: panel.RestartScanSwitchedOff),
                        Kit.SecondaryButton("powerOnButton", key: "YES", onClick: panel.RestartScan)).Ref(out panel.panelPlus))
                    .Spaced(Sizes.MediumGap).Centered().Flex(),
                // The way home keeps the left; the right holds one of the others at a time, so that no button takes another's place.
                Kit.Footer(
                    Kit.SecondaryButton("homeButton", key: "SENSOR_LEAVE_SESSION", onClick: panel.GoHome, icon: Icons.Home)
                        .Ref(out panel.homeButton),
                    Kit.Spacer(),
                    Kit.SecondaryButton("closeButton", key: "CLOSE_APPLICATION", onClick: panel.AskToClose)
                        .Ref(out panel.closeButton),
                    Kit.PrimaryButton("exitButton", key: "CLOSE_APPLICATION", onClick: panel.ClosePanel).Ref(out panel.exitButton),
                    Kit.PrimaryButton("continueButton", key: "CONTINUE_EXER", onClick: panel.Continue).Ref(out panel.continueButton)),
                confirmExitPanel)
            .With(panel).Inactive();
    }

    private static SceneObject ConfirmClosing(SensorLostPanel panel) =>
        Kit.Dialog("confirmExitPanel",
                Kit.Heading("closingTitle", key: "CLOSE_APPLICATION_TITLE"),
                Kit.Row(
                    Kit.SecondaryButton("closingBack", key: "BACK", onClick: () => panel.Object.Child("confirmExitPanel").SetActive(false)),
                    Kit.PrimaryButton("closingConfirm", key: "CLOSE", onClick: panel.ClosePanel)))
            .Inactive();

    private static SceneObject Sensor(string name, Color light) => Kit.Picture(name, SensorPicture(light)).Fill();

    /// <summary>The sensor on its band, its button lit in the colour of its state, as large as the picture allows.</summary>
    private static void PaintSensor(SKCanvas canvas, Color? light)
    {
        canvas.Translate(SensorWidth / 2, SensorHeight / 2);
        SensorArt.Paint(canvas, SensorFace, SensorWidth / 2, Colors.Raised, light);
    }
}

/// <summary>Where a scene shows the cue that the sensor is silent.</summary>
public enum CuePlace
{
    /// <summary>At the top, in the middle, over pages on which nothing moves with the patient.</summary>
    Top,

    /// <summary>Beside the pause button: left of the exercise video's figure and of the counters at the right.</summary>
    BesidePause,

    /// <summary>Under the pause button, since a game's bar of stars and its score take the top.</summary>
    BelowPause,
}
