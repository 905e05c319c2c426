namespace Tarvo.Tests;

public sealed class RingMonitorTests : AppTest
{
    [Fact]
    public void A_low_saturation_shows_at_once_in_the_figures_colour_and_its_icon_and_goes_when_it_rises()
    {
        var monitor = new RingMonitor { title = Spawn(new Text()), silenceCue = Spawn(new Text(), "SilenceCue").Object };
        LoadScene("monitor", RingPageParts.Monitor("Monitor", monitor).With(monitor));
        monitor.Begin("Cyclette", 240, 60, 150);

        monitor.ShowSample(1, 90, 86, low: true);
        Assert.Equal(("86 %", Colors.AlarmText), (monitor.saturation.Value, monitor.saturation.Color));
        Assert.Equal((Sprites.Of(Icons.WaterPercentAlert), Colors.AlarmText), (monitor.saturationMark.Sprite, monitor.saturationMark.Color));

        monitor.ShowSample(2, 90, 95, low: false);
        Assert.Equal((Colors.Text, Sprites.Of(Icons.WaterPercent)), (monitor.saturation.Color, monitor.saturationMark.Sprite));
    }
}
