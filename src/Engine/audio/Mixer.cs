namespace Tarvo.Engine.Media;

/// <summary>Named volumes in decibels. A source is routed through any of them with <see cref="SoundSource.Faders"/>.</summary>
public sealed class Mixer
{
    private readonly Dictionary<string, Fader> faders = [];

    /// <summary>The fader of that name, made at 0 dB when first asked for.</summary>
    public Fader this[string name] => faders.TryGetValue(name, out var fader) ? fader : faders[name] = new Fader();
}

/// <summary>One volume of a <see cref="Mixer"/>.</summary>
public sealed class Fader
{
    /// <summary>The lowest level that can be set: -80 dB, which counts as silence.</summary>
    public const float Silence = 0.0001f;

    public float Decibels { get; set; }

    /// <summary>The same volume as a factor: 1 is 0 dB.</summary>
    public float Level
    {
        get => MathF.Pow(10, Decibels / 20);
        set => Decibels = 20 * MathF.Log10(Math.Max(value, Silence));
    }
}
