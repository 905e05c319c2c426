namespace Tarvo.Engine.Media;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// A sound described in code, for the games' effects and tunes. Nothing is computed until it is first heard.
/// <code>Synth.Sequence(Synth.Tone(Synth.Note(76), 0.08f), Synth.Tone(Synth.Note(83), 0.4f).Decay()).ToClip("coin")</code>
/// </summary>
public sealed class Synth
{
    private const int Rate = SoundOutput.SampleRate;

    /// <summary>Peak of a tone or a noise, so that a few can sound together without clipping.</summary>
    private const float Amplitude = 0.3f;

    /// <summary>The shortest fade that hides the click of a sound's start or end.</summary>
    private const float ClickSeconds = 0.004f;

    private readonly Func<float[]> render;

    private Synth(float seconds, Func<float[]> render) => (Seconds, this.render) = (seconds, render);

    public float Seconds { get; }

    /// <summary>The frequency of a key of the piano in hertz: 60 is middle C, 69 the A of 440 Hz.</summary>
    public static float Note(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    /// <summary>A tone, gliding to <paramref name="toHertz"/> if given. It loops cleanly when it holds a whole number of cycles.</summary>
    public static Synth Tone(float hertz, float seconds, Wave wave = Wave.Sine, float? toHertz = null) => new(seconds, () =>
    {
        var samples = Buffer(seconds);
        var glide = Math.Pow((toHertz ?? hertz) / hertz, 1.0 / samples.Length);
        double phase = 0, step = hertz / (double)Rate;
        for (var i = 0; i < samples.Length; i++, phase = (phase + step) % 1, step *= glide)
            samples[i] = Amplitude * Shape(wave, (float)phase);
        return samples;
    });

    /// <summary>Noise below a frequency: 200 Hz rumbles, 1500 Hz rushes, 8000 Hz hisses.</summary>
    public static Synth Noise(float seconds, float belowHertz = 8000) => new(seconds, () =>
    {
        var samples = Buffer(seconds);
        var random = new Random(samples.Length);
        var smoothing = 1 - MathF.Exp(-MathF.Tau * belowHertz / Rate);
        var loudness = Amplitude * MathF.Sqrt((2 - smoothing) / smoothing);
        var value = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            value += smoothing * (2 * random.NextSingle() - 1 - value);
            samples[i] = loudness * value;
        }

        return samples;
    });

    public static Synth Silence(float seconds) => new(seconds, () => Buffer(seconds));

    /// <summary>The sounds at once, for as long as the longest.</summary>
    public static Synth Mix(params Synth[] sounds) => Arrange([.. sounds.Select(sound => (0f, sound))]);

    /// <summary>The sounds one after another.</summary>
    public static Synth Sequence(params Synth[] sounds) =>
        Arrange([.. sounds.Select((sound, index) => (sounds.Take(index).Sum(earlier => earlier.Seconds), sound.Fade(0, 0)))]);

    /// <summary>The sounds one a beat, each ringing on under the next.</summary>
    public static Synth Beats(float beatSeconds, params Synth[] sounds) =>
        Arrange([.. sounds.Select((sound, index) => (index * beatSeconds, sound))]);

    public Synth Gain(float factor) => Shaped(_ => factor);

    /// <summary>Swells over the first seconds and dies away over the last.</summary>
    public Synth Fade(float inSeconds, float outSeconds) => Shaped(time =>
        Math.Min(1, Math.Min(time / Math.Max(inSeconds, ClickSeconds), (Seconds - time) / Math.Max(outSeconds, ClickSeconds))));

    /// <summary>Dies away like something struck or plucked.</summary>
    public Synth Decay() => Shaped(time => MathF.Exp(-5 * time / Seconds)).Fade(0, 0);

    /// <summary>Throbs in loudness, like an engine or a ratchet; a depth of 1 goes down to silence.</summary>
    public Synth Tremolo(float hertz, float depth = 1) => Shaped(time => 1 - depth * (1 + MathF.Cos(MathF.Tau * hertz * time)) / 2);

    public SoundClip ToClip(string name)
    {
        var samples = new Lazy<float[]>(render);
        return new SoundClip(name, Seconds, () => new MonoReader(samples.Value));
    }

    private static float[] Buffer(float seconds) => new float[SampleCount(seconds)];

    private static int SampleCount(float seconds) => (int)MathF.Round(seconds * Rate);

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
        Wave.Square => phase < 0.5f ? 0.5f : -0.5f,
        Wave.Saw => (phase + 0.5f) % 1 - 0.5f,
        _ => MathF.Sin(MathF.Tau * phase),
    };

    private static Synth Arrange((float Start, Synth Sound)[] pieces)
    {
        var seconds = pieces.Max(piece => piece.Start + piece.Sound.Seconds);
        return new Synth(seconds, () =>
        {
            var sum = Buffer(seconds);
            foreach (var (start, sound) in pieces)
            {
                var samples = sound.render();
                var offset = SampleCount(start);
                for (var i = 0; i < samples.Length && offset + i < sum.Length; i++)
                    sum[offset + i] += samples[i];
            }

            return sum;
        });
    }

    private Synth Shaped(Func<float, float> gainAt) => new(Seconds, () =>
    {
        var samples = render();
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gainAt(i / (float)Rate);
        return samples;
    });
}
