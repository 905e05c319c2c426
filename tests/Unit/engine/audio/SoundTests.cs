/*
 * Drives sources through the stage and checks them in two ways: by whether they still report
 * playing as seconds are run, and by the samples that Sounds.Pull takes from the output. Pull
 * moves the output on, so successive pulls hear successive stretches of sound and their order is
 * part of each check. Files come from ffmpeg through Sounds, and other clips are synthesised in
 * memory.
 */
namespace Tarvo.Tests;

public sealed class SoundTests : StageTest
{
    private static readonly SoundClip Beep = Synth.Tone(400, seconds: 1).ToClip("beep");

    /// <summary>
    /// The expected end is the delay plus the clip's one second divided by the pitch: a delay of 1
    /// at pitch 2 gives 1 + 0.5 = 1.5. The checks fall 0.05 seconds either side of it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5)]
    [InlineData(2, 1, 1.5)]
    public void A_source_plays_for_its_length_with_no_device_and_at_any_time_scale(float pitch, float delay, double seconds)
    {
        // Sound has to run on while game time stands still, so time is paused before the source
        // even exists.
        Time.Pause();
        var source = Spawn(new SoundSource { Clip = Beep, Pitch = pitch });
        source.Play(delay);

        RunSeconds(seconds - 0.05);
        Assert.True(source.IsPlaying);
        RunSeconds(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pause_keeps_the_place_and_a_loop_switched_off_plays_to_its_end()
    {
        var source = Spawn(new SoundSource { Clip = Beep, Loop = true, PlayOnEnable = true });
        // Two and a half passes leave the clip at 0.5 seconds. With the loop off, half a second
        // remains, so it still plays after 0.45 and has ended after 0.55; a restart from the
        // beginning would still be playing then.
        RunSeconds(2.5);
        source.Pause();
        RunSeconds(3);
        Assert.All(Sounds.Pull(0.1), sample => Assert.Equal(0, sample));

        source.Loop = false;
        source.Play();
        RunSeconds(0.45);
        Assert.True(source.IsPlaying);
        RunSeconds(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_hook_may_play_a_source_that_comes_later_in_the_tree()
    {
        // The starter sits on the parent of the source's object and plays the source from its own
        // OnEnable. No frame is run before the check, so the call itself must take effect.
        var source = new SoundSource { Clip = Beep };
        Stage.Add(new SceneObject("game", new SceneObject("engine").With(source)).With(new Starter(source)));
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData("tone.mp3")]
    [InlineData("tone.wav")]
    public void A_file_is_heard_at_its_pitch_through_its_faders_until_its_object_is_deactivated(string name)
    {
        var load = SoundClip.Load(Sounds.Sine(Path.Combine(Runtime.DataPath, name), 440, seconds: 1));
        RunFrames();
        Assert.Equal("tone", load.Result!.Name);
        // The upper bound leaves room for the padding that MP3 encoding adds.
        Assert.InRange(load.Result.Length, 1, 1.15);

        var mixer = new Mixer();
        mixer["all"].Decibels = -6.02f;
        var source = Spawn(new SoundSource { Volume = 0.5f, Pitch = 2, Loop = true, Faders = [mixer["all"]] });
        source.Play(load.Result);
        Sounds.Pull(0.1);
        // Pitch 2 turns 440 Hz into 880. The file's peak of 0.125 is halved by the volume and
        // again by the fader, as -6.02 dB is a factor of about 0.5.
        Assert.Equal(0.125 / 4, Sounds.Strength(Sounds.Pull(0.2), 880), tolerance: 0.003);
        // At pitch 2 a pass lasts about half a second, so the next stretch, from 0.7 to 0.9
        // seconds, is heard in the second pass of the loop.
        Sounds.Pull(0.4);
        Assert.Equal(0.125 / 4, Sounds.Strength(Sounds.Pull(0.2), 880), tolerance: 0.003);

        source.Object.SetActive(false);
        Assert.All(Sounds.Pull(0.1), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_sound_of_a_lower_rate_reaches_the_output_without_mirror_images_of_its_tone()
    {
        var low = Sounds.Encode(Path.Combine(Runtime.DataPath, "low.wav"), "-f", "lavfi", "-i", "sine=frequency=1000:duration=2:sample_rate=8000");
        var load = SoundClip.Load(low);
        RunFrames();
        Spawn(new SoundSource { Loop = true }).Play(load.Result!);

        Sounds.Pull(0.1);
        var heard = Sounds.Pull(0.5);
        var tone = Sounds.Strength(heard, 1000);
        Assert.Equal(0.125, tone, tolerance: 0.015);
        // A 1000 Hz tone sampled at 8000 Hz has images at 8000 - 1000, 8000 + 1000 and 16000 -
        // 1000. Each must stay below a five-hundredth of the tone.
        Assert.All([7000, 9000, 15000], (int image) => Assert.InRange(Sounds.Strength(heard, image), 0, tone / 500));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("RIFF and no more")]
    public void A_missing_or_broken_file_gives_no_clip(string? content)
    {
        var path = Path.Combine(Runtime.DataPath, "voice.mp3");
        // Null stands for the missing file: nothing is written, and the path leads nowhere.
        if (content != null)
            File.WriteAllText(path, content);
        Assert.Null(SoundClip.FromFile(path));
    }

    [Fact]
    public void Synthesised_sounds_follow_one_another_after_a_delay()
    {
        // The mix lasts as long as its longer part, 0.3 seconds, so the whole is 0.2 + 0.3 = 0.5.
        // The pulls below match these lengths: the delay, the first tone, then the second at half
        // strength.
        var tune = Synth.Sequence(Synth.Tone(Synth.Note(69), 0.2f), Synth.Mix(Synth.Tone(1000, 0.2f).Gain(0.5f), Synth.Silence(0.3f)));
        Assert.Equal(0.5f, tune.Seconds, tolerance: 1e-5f);

        Spawn(new SoundSource { Clip = tune.ToClip("tune") }).Play(delaySeconds: 0.25f);
        Assert.All(Sounds.Pull(0.25), sample => Assert.Equal(0, sample));
        Assert.Equal(0.3, Sounds.Strength(Sounds.Pull(0.2), 440), tolerance: 0.02);
        Assert.Equal(0.15, Sounds.Strength(Sounds.Pull(0.2), 1000), tolerance: 0.02);
    }

    private sealed class Starter(SoundSource source) : Behaviour
    {
        protected override void OnEnable() => source.Play();
    }
}
