namespace Aldimor.Games;

/// <summary>A game's passing sounds and sights. Positions are in the world, and everything clears itself away.</summary>
public sealed class GameEffects : Behaviour
{
    /// <summary>Over all that a game draws itself.</summary>
    public const int Order = 1000;

    private const float LongestSeconds = 3;
    private const float FloatSeconds = 1;
    private const float FloatUnitsPerSecond = 1.2f;

    private static readonly Art Spark = new(1, 1, canvas => canvas.Star(Color.White, 0, 0, 0.5f, points: 4, waist: 0.35f));
    private static readonly Art Paper = new(1, 1, canvas => canvas.Box(Color.White, 0, 0, 0.9f, 0.5f, 0.1f));

    /// <summary>A success: a chime, sparks, and the points rising from the spot.</summary>
    /// <param name="points">0 shows none.</param>
    public void Hit(Vector3 position, int points = 0, SoundClip? sound = null)
    {
        Play(sound ?? GameSounds.Hit);
        Sparkle(position, Colors.Gold, Color.White);
        if (points != 0)
            Say(position, $"{points:+0;-0}", Colors.Gold);
    }

    /// <summary>A failure: a low note and a puff of dust.</summary>
    public void Miss(Vector3 position, SoundClip? sound = null)
    {
        Play(sound ?? GameSounds.Miss);
        Throw(position, new Particles { Colors = [Colors.Quiet, Colors.Outline], Burst = 14, Size = (0.25f, 0.5f), Growth = 2 });
    }

    public void Sparkle(Vector3 position, params Color[] colors) =>
        Throw(position, new Particles { Art = Spark, Colors = colors, Burst = 16, Speed = (1.5f, 4), Size = (0.2f, 0.45f) });

    /// <summary>Words that rise and fade.</summary>
    public void Say(Vector3 position, string words, Color color)
    {
        var text = new WorldText(words) { Size = 0.7f, Color = color, Outline = Colors.Ground, Order = Order + 1, FacesCamera = true };
        Spawn(position, FloatSeconds, text);
        text.StartRoutine(Rise(text));
    }

    /// <summary>Throws one burst of a game's own particles.</summary>
    public void Throw(Vector3 position, Particles particles)
    {
        particles.Order = Order;
        particles.PlayOnEnable = true;
        Spawn(position, LongestSeconds, particles);
    }

    /// <summary>Plays a sound once, over any others.</summary>
    public void Play(SoundClip clip, float volume = 1, float pitch = 1)
    {
        var source = Object.GetAll<SoundSource>().Find(source => !source.IsPlaying) ?? Object.Add<SoundSource>();
        (source.Volume, source.Pitch) = (volume, pitch);
        source.Play(clip);
    }

    /// <summary>A fanfare, and confetti over the whole view.</summary>
    public void Celebrate()
    {
        Play(GameSounds.Goal);
        if (Camera.Main?.Transform is not { } eye)
            return;

        Throw(eye.Position + eye.Forward * GameKit.CameraDistance, new Particles
        {
            Art = Paper,
            Colors = [Colors.Gold, Colors.Accent, Colors.Sky, Colors.Orange, Color.White],
            Burst = 90,
            Area = new Vector2(14, 4),
            Life = (1.4f, 2.6f),
            Speed = (3, 8),
            Direction = (50, 130),
            Size = (0.2f, 0.35f),
            Spin = (-400, 400),
            Gravity = 7,
        });
    }

    private static IEnumerator Rise(WorldText text)
    {
        for (var age = 0f; age < FloatSeconds; age += Time.Delta)
        {
            text.Transform.Position += Vector3.UnitY * FloatUnitsPerSecond * Time.Delta;
            text.Color = text.Color.WithAlpha(Maths.Clamp01(2 * (1 - age / FloatSeconds)));
            yield return null;
        }
    }

    private void Spawn(Vector3 position, float seconds, Visual visual) =>
        Object.AddChild(new SceneObject("effect").Placed(position.X, position.Y, position.Z).With(visual)).Destroy(seconds);
}
