/*
 * Places a claw's motor sound at 7, where it must be playing after each of four steps, and then at
 * 6.5, where a single step must silence it.
 */
using Aldimor.Games.Clawcrane;

namespace Tarvo.Tests;

public sealed class ClawAudioTests : StageTest
{
    [Fact]
    public void The_motor_runs_without_a_break_while_the_claw_is_far_out_and_stops_when_it_is_back()
    {
        var motor = GameKit.Sound("motor", GameSounds.Beep).With(new ClawAudio()).Placed(7, 0).Ref(out SoundSource source);
        Stage.Add(motor);
        for (var frame = 0; frame < 4; frame++)
        {
            MainLoop.Step();
            Assert.True(source.IsPlaying);
        }

        motor.Placed(6.5f, 0);
        MainLoop.Step();
        Assert.False(source.IsPlaying);
    }
}
