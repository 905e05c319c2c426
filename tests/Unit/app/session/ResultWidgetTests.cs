/*
 * Tests result widgets outside a page: three panels that fill in an activity's figures, a card
 * that slides aside, and the ring that counts up a level. Read and the local Open serve the
 * panels: one builds a scene object with the labels a panel may write to and fills it, the other
 * fetches a label by name.
 */
using Aldimor.MobileApplication.GUI.Widgets;

namespace Tarvo.Tests;

public sealed class ResultWidgetTests : ActivityTest
{
    /// <summary>
    /// Stems of the label names: Open makes a Label and a Value from each, such as maxAngleLabel
    /// and maxAngleValue.
    /// </summary>
    private static readonly string[] Figures =
        ["points", "meanAngle", "maxAngle", "repetitions", "frontDist", "sagDist", "movements", "quality"];

    [Fact]
    public void The_panels_that_no_page_uses_show_an_activity_and_slide_aside()
    {
        var lift = Begin<Exercise.RepetitionExercise>(KneeLift);
        var isometric = Open(new IsoRes(), lift, showSet: true);
        // The number is the index as passed, 3, whereas the set counts from one: set 0 reads 1/
        // and the number of sets.
        Assert.Equal("3", Read(isometric, "numberLabel").Value);
        Assert.EndsWith($" 1/{lift.sets}", Read(isometric, "setLabel").Value);
        Assert.Equal("0°", Read(isometric, "maxAngleValue").Value);

        var balance = Begin<Exercise.StabilityExercise>(Balance);
        var stability = Open(new StabRes(), balance, showSet: false);
        Assert.Equal("0°", Read(stability, "sagDistValue").Value);
        Assert.False(Read(stability, "setLabel").Object.IsActiveSelf);

        // The stored quality is not itself the percentage: 0.9 reads 0% and 40 already reads 100%.
        foreach (var (quality, shown) in ((float, string)[])[(0.9f, "0%"), (40, "100%")])
        {
            balance.Logic.StoreQuality(quality);
            var movement = Open(new MovRes(), balance, showSet: false);
            Assert.Equal(shown, Read(movement, "qualityValue").Value);
            // The set label stays here although showSet is false, unlike on the stability panel
            // above.
            Assert.True(Read(movement, "setLabel").Object.IsActiveSelf);
        }

        var card = Spawn(new ResultAnimation { direction = -1 }).Transform;
        var shownAt = Time.Now;
        // The card rests until 2.4 s, is halfway at 3 s and has arrived 350 to the left by 4 s.
        // The times count from shownAt and do not add up; the tolerance of 20 absorbs the frame
        // steps.
        foreach (var (seconds, x) in ((float, float)[])[(2.4f, 0), (3, -175), (4, -350)])
        {
            RunUntil(() => Time.Now - shownAt >= seconds);
            Assert.Equal(x, card.LocalPosition.X, tolerance: 20);
        }
    }

    [Fact]
    public void The_level_ring_keeps_its_number_bright_while_it_counts_up_unless_asked_to_fade_it_in()
    {
        foreach (var fades in (bool[])[false, true])
        {
            var ring = new LevelBar();
            Stage.Add(new SceneObject("level",
                    Kit.Number("levelLabel").Ref(out ring.levelLabel), Kit.Label("expValue").Ref(out ring.expValueText),
                    Kit.Note("XP", text: "XP").Ref(out ring.XPText))
                .With(new Image { Material = Materials.Ring(Colors.Gold, Colors.Raised, 36) }, ring));
            ring.setValueNow(1454, 100);
            ring.setValue(1554, animate: true, 1.5f, limit: 100, xp: fades);

            // Looks in at 3.7 s, while a ring told to fade is not yet fully opaque; the other has
            // kept both texts at full alpha.
            RunSeconds(3.2 + 0.5);
            Assert.Equal((!fades, !fades), (ring.expValueText!.Color.A == 1, ring.XPText!.Color.A == 1));
            // By 5.2 s both variants must agree: the final number, fully opaque.
            RunSeconds(1.5);
            Assert.Equal((Helper.Points(1554), 1f), (ring.expValueText.Value, ring.expValueText.Color.A));
        }
    }

    private static Text Read(AbsResult panel, string name) => panel.Object.FindDescendant(name)!.Require<Text>();

    private static AbsResult Open(AbsResult panel, Activity activity, bool showSet)
    {
        string[] names = ["exerName", "setLabel", .. Figures.SelectMany(figure => (string[])[figure + "Label", figure + "Value"])];
        // The number sits one level deeper, inside the disc; Read still finds it, as it searches
        // all descendants.
        Stage.Add(new SceneObject("panel", [new SceneObject("disc", Kit.Label("numberLabel")), .. names.Select(name => Kit.Label(name))])
            .With(panel));
        panel.fill(activity, index: 3, showSet, set: 0);
        return panel;
    }
}
