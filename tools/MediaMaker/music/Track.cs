using System.Runtime.InteropServices;

namespace Tarvo.MediaMaker;

/// <summary>A mono recording that soft instruments play into. Pitches are MIDI note numbers, times seconds.</summary>
/// <param name="loops">Whether sound that runs past the end comes in again at the start.</param>
internal sealed class Track(double seconds, bool loops = false)
{
    private const int SampleRate = 32000;
    private const float PeakLevel = 0.6f;

    private readonly float[] samples = new float[(int)(seconds * SampleRate)];

    /// <summary>A struck note, like an electric piano's: bright at first, mellow as it dies away.</summary>
    public void Keys(double start, int pitch, double level, double ring = 2.4) => Play(start, ring * 1.6, pitch, (t, phase) =>
        level * Math.Min(t / 0.008, 1) * Math.Exp(-4 * t / ring) * Math.Sin(phase + 0.9 * Math.Exp(-5 * t) * Math.Sin(phase)));

    /// <summary>A small bell.</summary>
    public void Bell(double start, int pitch, double level) => Play(start, 3, pitch, (t, phase) =>
        level * Math.Min(t / 0.004, 1) * (Math.Exp(-2.2 * t) * Math.Sin(phase) + 0.18 * Math.Exp(-9 * t) * Math.Sin(4 * phase)));

    /// <summary>A held note that swells and fades, two voices slightly apart in pitch.</summary>
    public void Pad(double start, double length, int pitch, double level) => Play(start, length, pitch, (t, phase) =>
        level * Math.Pow(Math.Sin(Math.PI * t / length), 1.2)
            * (Math.Sin(phase * 0.998) + Math.Sin(phase * 1.002) + 0.25 * Math.Sin(2 * phase)));

    /// <summary>Adds a room's echo, levels the recording and writes it as MP3.</summary>
    public void Save(string path)
    {
        float[] mix = Reverberate();
        float gain = PeakLevel / mix.Max(Math.Abs);
        for (int i = 0; i < mix.Length; i++)
            mix[i] *= gain * (loops ? 1 : Math.Min(1f, (mix.Length - i) / (float)SampleRate));
        Tool.Ffmpeg($"-f f32le -ar {SampleRate} -ac 1 -i - -c:a libmp3lame -b:a 48k", path, input =>
            input.Write(MemoryMarshal.AsBytes(mix.AsSpan())));
    }

    private void Play(double start, double length, int pitch, Func<double, double, double> wave)
    {
        double radiansPerSecond = Math.Tau * 440 * Math.Pow(2, (pitch - 69) / 12.0);
        int first = (int)(start * SampleRate);
        for (int i = 0; i < length * SampleRate && (loops || first + i < samples.Length); i++)
        {
            double t = i / (double)SampleRate;
            samples[(first + i) % samples.Length] += (float)wave(t, t * radiansPerSecond);
        }
    }

    private float[] Reverberate()
    {
        const float Feedback = 0.72f, Damping = 0.35f, Wet = 0.11f;
        float[] mix = [.. samples];
        foreach (int delay in new[] { 2381, 2909, 3517, 4201 })
        {
            var line = new float[delay];
            float smoothed = 0;

            // A loop is run through once beforehand, so that it starts with the echo of its own end.
            for (int n = loops ? 0 : samples.Length; n < 2 * samples.Length; n++)
            {
                float echo = line[n % delay];
                smoothed += (echo - smoothed) * Damping;
                line[n % delay] = samples[n % samples.Length] + smoothed * Feedback;
                if (n >= samples.Length)
                    mix[n - samples.Length] += echo * Wet;
            }
        }

        return mix;
    }
}
