namespace Aldimor.Session;

/// <summary>The notices that close a session, and the one for a low battery. All are built inactive.</summary>
internal static class NoticeScreens
{
    private const float AdviceWidth = 640;

    /// <summary>"AdvPage" and the reminder to charge the sensor that follows it and leads home.</summary>
    public static SceneObject SessionEnd()
    {
        var reminder = Charging("SessionEndReminder", titleKey: "CHARGE_TITLE", buttonKey: "HOME", endsSession: true);
        return Kit.Layer("SessionEnd", Advice(new AdvPage { SensorChargeImage = reminder }), reminder);
    }

    /// <summary>"SensorChargeImage", which the sensor's icons show by that name.</summary>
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

        // The partner edition's wording names the oximeter too, and so does its picture.
        var ring = new PulmoraImageEnabler { PulmoraGO = Kit.Emblem("chargeRingEmblem", Icons.WaterPercent, color: Colors.Sky) };
        return Kit.Page(name,
                Kit.Header(Kit.Title("chargeTitle", titleKey)),
                Kit.Split(
                    Kit.Video("chargeVideo").With(video),
                    Kit.Card("chargeAdvice",
                        Kit.Row(Kit.Emblem("chargeEmblem", Icons.BatteryChargingHigh), ring.PulmoraGO)
                            .Spaced(Sizes.Gap).Justified(Align.Center).With(ring),
                        Kit.Subheading("chargeText", key: "CHARGE_TEXT").With(new PulmoraTranslation()))
                        .Centered().Width(AdviceWidth)).Flex(),
                Kit.Footer(Kit.PrimaryButton("chargeClose", buttonKey, onClick: video.OnClick)))
            .Ref(out video.root).Inactive();
    }
}
