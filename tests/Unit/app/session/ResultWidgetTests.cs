using Aldimor.MobileApplication.GUI.Widgets;

namespace Tarvo.Tests;

public sealed class ResultWidgetTests : ActivityTest
{
    private static readonly string[] Figures =
        ["points", "meanAngle", "maxAngle", "repetitions", "frontDist", "sagDist", "movements", "quality"];

    [Fact]
    public void The_panels_that_no_page_uses_show_an_activity_and_slide_aside()
    {
        var lift = Begin<Exercise.RepetitionExercise>(KneeLift);
        var isometric = Open(new IsoRes(), lift, showSet: true);
        Assert.Equal("3", Read(isometric, "numberLabel").Value);
        Assert.EndsWith($" 1/{lift.sets}", Read(isometric, "setLabel").Value);
        Assert.Equal("0°", Read(isometric, "maxAngleValue").Value);

        var balance = Begin<Exercise.StabilityExercise>(Balance);
        var stability = Open(new StabRes(), balance, showSet: false);
        Assert.Equal("0°", Read(stability, "sagDistValue").Value);
        Assert.False(Read(stability, "setLabel").Object.IsActiveSelf);

        foreach (var (quality, shown) in ((float, string)[])[(0.9f, "0%"), (40, "100%")])
        {
            balance.Logic.StoreQuality(quality);
            var movement = Open(new MovRes(), balance, showSet: false);
            Assert.Equal(shown, Read(movement, "qualityValue").Value);
            Assert.True(Read(movement, "setLabel").Object.IsActiveSelf);
        }

        var card = Spawn(new ResultAnimation { direction = -1 }).Transform;
        var shownAt = Time.Now;
        foreach (var (seconds, x) in ((float, float)[])[(2.4f, 0), (3, -175), (4, -350)])
        {
            RunUntil(() => Time.Now - shownAt >= seconds);
            Assert.Equal(x, card.LocalPosition.X, tolerance: 20);
        }
    }

    private static Text Read(AbsResult panel, string name) => panel.Object.FindDescendant(name)!.Require<Text>();

    private static AbsResult Open(AbsResult panel, Activity activity, bool showSet)
    {
        string[] names = ["exerName", "setLabel", .. Figures.SelectMany(figure => (string[])[figure + "Label", figure + "Value"])];
        Stage.Add(new SceneObject("panel", [new SceneObject("disc", Kit.Label("numberLabel")), .. names.Select(name => Kit.Label(name))])
            .With(panel));
        panel.fill(activity, index: 3, showSet, set: 0);
        return panel;
    }
}
