namespace Tarvo.Journeys;

/// <summary>What the partner home says of the motion sensor and the ring, each on a chip of its own and one state at a time.</summary>
public sealed class DeviceStateJourneys : PartnerJourney
{
    [Fact]
    public void The_home_names_the_device_that_it_shows_and_says_one_state_of_it()
    {
        var app = Home(language: "en").Sensor("battery 55");

        // Once the sensor is connected, the start lets it settle: the hint says that it is connected, and the card names its action.
        app.TapWhenReady("StartSession").Wait(3);
        Assert.Equal(["MOVEMENT WITH SENSOR AND BANDS", "The sensor is connected. One moment…", "Oximeter Not connected"],
            [app.TextOf("StartSessionText"), app.TextOf("Today/Hint"), app.TextOf("Today/RingChip")]);
        app.Until("Program/ProgramBack");
        Assert.Equal("Sensor 55 %", app.TextOf("Program/SensorChip"));

        app.Tap("Program/ProgramBack").TapWhenReady("StartAerobic").Wait(1).Shows("CONNECTING THE OXIMETER…");
        app.Screen("partner/connecting-en");

        // The ring has taken the link from the sensor: its chip tells its battery, and the sensor's that it is off.
        app.TapWhenReady("AerobicProgramBack", seconds: 60).Wait(4);
        Assert.Equal("Sensor Not connected Oximeter 80 %", app.TextOf("Today/Devices"));
        app.Screen("partner/home-ring-en");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Settings_tell_the_state_and_the_battery_of_each_device_as_they_change(string language)
    {
        var app = Home(language: language).Tap("toSettings").Wait(1);
        // Each chip names its device, under a heading that names neither.
        Assert.Equal(language == "en" ? "Devices" : "Geräte", app.TextOf("Settings/SensorTitle"));
        Assert.Equal(2, app.TextOf("Settings/Devices").Split(' ').Count(word => word is "Not" or "Nicht"));

        app.Tap("SettingsBack").TapWhenReady("StartSession").Until("Program/ProgramBack", seconds: 60).Tap("Program/ProgramBack");
        app.TapWhenReady("toSettings").Sensor("battery 12").Wait(2).Screen($"partner/settings-sensor-{language}");
        Assert.StartsWith("Sensor 12", app.TextOf("Settings/Devices"));
        Assert.Contains(language == "en" ? "Oximeter Not connected" : "Oximeter Nicht verbunden", app.TextOf("Settings/Devices"));

        app.Tap("SettingsBack").TapWhenReady("StartAerobic").TapWhenReady("AerobicProgramBack", seconds: 60).Wait(2);
        app.TapWhenReady("toSettings").Wait(4);
        Assert.EndsWith("Oximeter 80 %", app.TextOf("Settings/Devices"));
        app.Ring("battery 3").Wait(2).Screen($"partner/settings-ring-{language}");
        Assert.EndsWith("Oximeter 3 %", app.TextOf("Settings/Devices"));
        Assert.StartsWith(language == "en" ? "Sensor Not connected" : "Sensor Nicht verbunden", app.TextOf("Settings/Devices"));
    }

    [Fact]
    public void The_pill_and_the_pressed_card_tell_one_state_of_the_ring_at_every_step()
    {
        var app = Home(language: "en");

        // From the motion sensor's link, and again from the ring's own, which the start drops and makes again.
        app.TapWhenReady("StartSession").Until("Program/ProgramBack", seconds: 60).Tap("Program/ProgramBack");
        var fromSensor = WhileConnecting(app.TapWhenReady("StartAerobic"));
        app.TapWhenReady("AerobicProgramBack", seconds: 60).Wait(2);
        Assert.Equal("Oximeter Connected", app.TextOf("Today/RingChip"));
        var fromRing = WhileConnecting(app.TapWhenReady("StartAerobic"));

        foreach (var (pill, card, hint, sensor) in fromSensor.Concat(fromRing))
        {
            // The sensor's chip is not looking for the sensor; it may still hold the link that the ring is about to take.
            Assert.DoesNotContain("Searching", sensor);
            var found = card == "OXIMETER CONNECTED";
            Assert.True(found || card == "CONNECTING THE OXIMETER…", card);
            Assert.True(found ? pill is "Oximeter Connected" || pill.EndsWith(" %") : pill == "Oximeter Searching…", $"{pill} | {card}");
            Assert.Equal(found ? "The oximeter is connected. One moment…" : "Put on the oximeter and keep it close to the tablet.", hint);
        }
        Assert.All(new[] { fromSensor, fromRing }, steps => Assert.Contains(steps, step => step.Pill == "Oximeter Searching…"));
        app.Until("AerobicProgram");
    }

    [Theory]
    [InlineData("en", "The oximeter’s battery is low")]
    [InlineData("fr", "La batterie de l’oxymètre est faible")]
    public void A_low_ring_is_told_as_the_rings_battery_with_its_picture_not_the_sensors(string language, string title)
    {
        var app = StartAerobic(Home(language: language).Ring("battery 3")).Wait(4).Tap("RingCheckBack").Until("SensorChargeImage");
        app.Wait(1).Screen($"partner/ring-charge-{language}");

        Assert.Equal(title, app.TextOf("SensorChargeImage/chargeTitle"));
        Assert.True(app.Sees("SensorChargeImage/chargeRingPicture"));
        Assert.False(app.Sees("SensorChargeImage/chargeVideo"));
        Assert.StartsWith("not_connected, battery 85", app.Do("sensor")[0]);
    }

    /// <summary>
    /// What the ring's chip, the pressed card, the hint and the sensor's chip say, ten times a second until the card is at rest or gone.
    /// </summary>
    private static List<(string Pill, string Card, string Hint, string Sensor)> WhileConnecting(DrivenApp app)
    {
        var steps = new List<(string, string, string, string)>();
        for (var waited = 0.0; waited < 30 && app.Sees("StartAerobicText"); waited += 0.1)
        {
            var card = app.TextOf("StartAerobicText");
            if (card == "AEROBIC WITH THE OXIMETER")
                break;
            steps.Add((app.TextOf("Today/RingChip"), card, app.TextOf("Today/Hint"), app.TextOf("Today/SensorChip")));
            app.Wait(0.1);
        }
        return steps;
    }
}
