namespace Aldimor.Session;

/// <summary>The notices that close a session, and the one for a low battery. All are built inactive.</summary>
internal static class NoticeScreens
{
    private const float AdviceWidth = 640, RingPictureSize = 420, RingBatterySize = 160;

    /// <summary>"AdvPage" and the reminder to charge the sensor that follows it and leads home.</summary>
    public static SceneObject SessionEnd()
    {
        var reminder = Charging("SessionEndReminder", titleKey: "CHARGE_TITLE", buttonKey: "HOME", endsSession: true);
        return Kit.Layer("SessionEnd", Advice(new AdvPage { SensorChargeImage = reminder }), reminder);
    }

    /// <summary>"SensorChargeImage", which the device icons show by that name, each saying which device is low.</summary>
    public static SceneObject LowBattery() =>
        Charging("SensorChargeImage", titleKey: "CHARGE_LOW_TITLE", buttonKey: "CLOSE", endsSession: false);

    private static SceneObject Advice(AdvPage notice) =>
        Kit.Page("AdvPage",
                Kit.Header(Kit.Title("adviceTitle", key: "ADVICE_TITLE").Ref(out notice.title)),
                Kit.Split(
                    Tip("water", Icons.CupWater, Colors.Sky, key: "ADVICE_WATER"),
                    Tip("rest", Icons.SofaSingle, Colors.Gold, key: "ADVICE_REST"),
                    Tip("pain", Icons.PhoneInTalk, Colors.Accent, key: "ADVICE_PAIN")).Flex(),
                Kit.Footer(
                    HideNextTime(new ToggleStateSaver { code = "AdvPage" }),
                    Kit.Spacer(),
                    Kit.PrimaryButton("adviceContinue", key: "CONTINUE", onClick: notice.OnClick)))
            .With(notice).Inactive();

    private static SceneObject HideNextTime(ToggleStateSaver saver) =>
        Kit.CheckBox("hideAdvice", key: "ADVICE_HIDE", onChange: saver.RememberValue).Width(AdviceWidth).With(saver);

    private static SceneObject Tip(string name, Icons icon, Color color, string key) =>
        Kit.Card(name,
                Kit.Emblem(name + "Emblem", icon, 2 * Sizes.LargeIcon, color),
                Kit.Subheading(name + "Text", key).Height(Sizes.Footer))
            .Spaced(Sizes.Padding).Centered();

    private static SceneObject Charging(string name, string titleKey, string buttonKey, bool endsSession)
    {
        var video = new VideoSensor { back = endsSession };
        var notice = new ChargeNotice { sensorTitleKey = titleKey };

        // The partner edition's advice for the sensor names the oximeter too, and so does its picture.
        return Kit.Page(name,
                Kit.Header(Kit.Title("chargeTitle", titleKey).Ref(out notice.title)),
                Kit.Split(
                    new SceneObject("chargePicture",
                        Kit.Video("chargeVideo").Fill().With(video).Ref(out notice.video),
                        RingPicture().Ref(out notice.ringPicture)),
                    Kit.Card("chargeAdvice",
                        Kit.Emblem("chargeEmblem", Icons.BatteryChargingHigh),
                        Kit.Subheading("chargeText", key: "CHARGE_TEXT").Ref(out notice.text))
                        .Centered().Width(AdviceWidth)).Flex(),
                Kit.Footer(Kit.PrimaryButton("chargeClose", buttonKey, onClick: video.OnClick)))
            .With(notice).Ref(out video.root).Inactive();
    }

    /// <summary>The oximeter ring under a battery that runs low, where the sensor's notice shows its charger.</summary>
    private static SceneObject RingPicture() =>
        Kit.Panel("chargeRing",
                Kit.Icon("chargeRingBattery", Icons.BatteryAlertVariantOutline, RingBatterySize, Colors.Orange),
                Kit.Picture("chargeRingPicture", Sprites.OximeterRing).Size(RingPictureSize))
            .Centered().Fill().Inactive();
}
