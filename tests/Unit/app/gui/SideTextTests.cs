namespace Tarvo.Tests;

public sealed class SideTextTests : AppTest
{
    [Fact]
    public void A_limb_exercise_after_a_stability_exercise_is_not_told_to_use_the_trunk()
    {
        Translate(("WEAR_BAND", "Band:"), ("WEAR_BAND_TRUNK", "Trunk"), ("LEFT", "left"), ("RIGHT", "right"));

        Assert.Equal("Trunk", SideText.Instruction(Activity.Typology.STABILITY, Activity.Side.LEFT, false));
        Assert.Equal("Band: <color=#50E1BC>left</color>", SideText.Instruction(Activity.Typology.REPETITION, Activity.Side.LEFT, false));
        Assert.Equal("Band: <color=#50E1BC>right</color>", SideText.Instruction(Activity.Typology.DYNAMIC, Activity.Side.NONE, false));
        Assert.Equal("Trunk", SideText.Instruction(Activity.Typology.REPETITION, Activity.Side.RIGHT, true));
    }
}
