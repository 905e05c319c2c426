using SkiaSharp;

namespace Aldimor.Connection;

/// <summary>
/// The watch for a lost sensor with its two panels, and the count of the attempts to connect it. It goes last on the canvas of each
/// scene in which the sensor is used.
/// </summary>
internal static class SensorWatchScreen
{
    private const float SensorWidth = 320, SensorHeight = 220, SensorFace = 200;

    /// <summary>The cue stands at the top of the screen, between a page's pause button and its figures.</summary>
    private const float CueWidth = 760;

    public static SceneObject Build()
    {
        var (linkLost, dataLost) = (LinkLost(), DataLost());
        var cue = Kit.Toast("SensorSilent", key: "SENSOR_NOT_ANSWERING", icon: Icons.BluetoothOff).MaxWidth(CueWidth)
            .At(Anchor.Top, y: Sizes.Margin).Inactive();
        return Kit.Layer("SensorWatch", cue, linkLost, dataLost)
            .With(new Disconnect { sensorDisconnectImage = linkLost, SensorProblemPanel = dataLost, silenceCue = cue }, new Connect());
    }

    public static Sprite SensorPicture(Color? light = null) => Sprite.Painted(SensorWidth, SensorHeight, canvas => PaintSensor(canvas, light));

    private static SceneObject LinkLost()
    {
        var (check, recharge) = (new CheckSensor(), new Recharge());
        return Kit.Dialog("SensorDisconnectImage",
                Kit.Emblem("linkEmblem", Icons.BluetoothOff, color: Colors.AlarmText),
                Kit.Heading("linkTitle", key: "SENSOR_LINK_LOST"),
                Kit.Note("linkText", key: "SENSOR_LINK_LOST_TEXT"),
                Kit.Row(
                    Kit.SecondaryButton("linkLeave", key: "EXIT", onClick: recharge.OnClick),
                    Kit.Spinner("linkSearching").Ref(out check.not_connected),
                    Kit.PrimaryButton("linkContinue", key: "CONTINUE", onClick: () => check.Object.SetActive(false))
                        .Ref(out check.connected)))
            .With(check, recharge).Inactive();
    }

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
                        Kit.SecondaryButton("powerOffButton", key: "NO", onClick: panel.RestartScan),
                        Kit.SecondaryButton("powerOnButton", key: "YES", onClick: panel.RestartScan)).Ref(out panel.panelPlus))
                    .Spaced(Sizes.MediumGap).Centered().Flex(),
                Kit.Footer(
                    Kit.SecondaryButton("closeButton", key: "CLOSE_APPLICATION", onClick: () => confirmExitPanel.SetActive(true))
                        .Ref(out panel.closeButton),
                    Kit.Spacer(),
                    Kit.SecondaryButton("homeButton", key: "SENSOR_GO_HOME", onClick: panel.GoHome, icon: Icons.Home)
                        .Ref(out panel.homeButton),
                    Kit.PrimaryButton("exitButton", key: "CLOSE_APPLICATION", onClick: panel.ClosePanel).Ref(out panel.exitButton),
                    Kit.PrimaryButton("continueButton", key: "CONTINUE", onClick: panel.Continue).Ref(out panel.continueButton)),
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
