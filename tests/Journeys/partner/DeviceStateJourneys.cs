namespace Tarvo.Journeys;

/// <summary>What the partner home says of the motion sensor and the ring, each named for itself and one state at a time.</summary>
public sealed class DeviceStateJourneys : PartnerJourney
{
    [Fact]
    public void The_home_names_the_device_that_it_shows_and_says_one_state_of_it()
    {
        var app = Home(language: "en").Sensor("battery 55");

        // Once the sensor is connected, the start lets it settle: the hint says that it is connected, and the card names its action.
        app.TapWhenReady("StartSession").Wait(3);
        Assert.Equal(["MOVEMENT WITH SENSOR AND BANDS", "The sensor is connected. One moment…"],
            [app.TextOf("StartSessionText"), app.TextOf("Today/Hint")]);
        app.Until("Program/ProgramBack");
        Assert.Equal("Sensor 55 %", app.TextOf("Program/SensorChip"));

        app.Tap("Program/ProgramBack").TapWhenReady("StartAerobic").Wait(1).Shows("CONNECTING THE OXIMETER…");
        app.Screen("partner/connecting-en");

        // The ring has taken the link from the sensor, and the pill says whose state it shows.
        app.TapWhenReady("AerobicProgramBack", seconds: 60).Wait(2);
        Assert.StartsWith("Oximeter ", app.TextOf("Today/SensorChip"));
        app.Screen("partner/home-ring-en");
    }
}
