/*
 * Checks the band instruction: the trunk text comes for a balance exercise or when the last
 * argument is true; otherwise the side is named in colour, and a jump without a side is given the
 * right.
 */
namespace Tarvo.Tests;

public sealed class SideTextTests : AppTest
{
    [Fact]
    public void A_limb_exercise_after_a_stability_exercise_is_not_told_to_use_the_trunk()
    {
        Translate(("WEAR_BAND", "Band:"), ("WEAR_BAND_TRUNK", "Trunk"), ("LEFT", "left"), ("RIGHT", "right"));

        var jumps = ActivityKinds.Of("TYPE_ACTIVITY_JUMP");
        Assert.Equal("Trunk", SideText.Instruction(ActivityKinds.Balance, Activity.Side.LEFT, false));
        Assert.Equal("Band: <color=#50E1BC>left</color>", SideText.Instruction(ActivityKinds.Repetition, Activity.Side.LEFT, false));
        Assert.Equal("Band: <color=#50E1BC>right</color>", SideText.Instruction(jumps, Activity.Side.NONE, false));
        Assert.Equal("Trunk", SideText.Instruction(ActivityKinds.Repetition, Activity.Side.RIGHT, true));
    }
}
