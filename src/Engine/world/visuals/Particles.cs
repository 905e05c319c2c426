using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>
/// Throws small things from its object, in the plane of the world's x and y and in game time; they fade as they age. A pair of numbers is
/// a range from which each draws its own. Those in flight do not follow the object, and vanish when it is deactivated.
/// </summary>
public sealed class Particles : Visual
{
    /// <summary>The last share of its life, over which a particle fades.</summary>
    private const float FadeShare = 0.4f;

    private readonly List<Particle> flying = [];
    private readonly Rng rng = Rng.Fork();
    private float owed;

    /// <summary>What each looks like, one unit across at size 1; null for a disc.</summary>
    public Art? Art { get; set; }

    /// <summary>Each takes one of these, tinted by <see cref="Visual.Color"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>How many are thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many are thrown each second, from <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public float Rate { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>The size of the box, about the object, in which they start.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Seconds.</summary>
    public (float Min, float Max) Life { get; set; } = (0.5f, 0.9f);

    public (float Min, float Max) Speed { get; set; } = (1, 3);

    /// <summary>Degrees anticlockwise from the world's x axis: 90 is up.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>Units across.</summary>
    public (float Min, float Max) Size { get; set; } = (0.1f, 0.2f);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at the end of life, as a multiple of that at the start.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Units a second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>True while it streams or any particle flies.</summary>
    public bool IsPlaying => IsStreaming || flying.Count > 0;

    private bool IsStreaming { get; set; }

    public void Play()
    {
        IsStreaming = Rate > 0;
        for (var i = 0; i < Burst; i++)
            Throw();
    }

    /// <summary>Throws no more; those in flight live out their time.</summary>
    public void Stop() => IsStreaming = false;

    internal override void Draw(WorldView view)
    {
        foreach (var particle in flying)
        {
            var age = particle.Age;
            var point = particle.Start + (particle.Velocity * age - Vector2.UnitY * Gravity * age * age / 2).WithZ(0);
            var size = particle.Size * Maths.Lerp(1, Growth, age / particle.Life);
            var color = particle.Color * Color * Color.White.WithAlpha(Maths.Clamp01((1 - age / particle.Life) / FadeShare));
            if (Art == null)
            {
                view.Canvas.DrawCircle(WorldView.Pixel(view.Project(point)), size / 2 * view.ScaleAt(point), Paints.Fill(color));
                continue;
            }

            var turn = Matrix4x4.CreateRotationZ(particle.Spin * age * Maths.DegreesToRadians);
            view.Canvas.Save();
            Art.Draw(view, turn * view.Facing(point, new Vector3(size)), color);
            view.Canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        flying.Clear();
    }

    protected override void OnUpdate()
    {
        flying.RemoveAll(static particle => (particle.Age += Time.Delta) >= particle.Life);
        for (owed += IsStreaming ? Rate * Time.Delta : 0; owed >= 1; owed--)
            Throw();
    }

    private void Throw()
    {
        var offset = Area * new Vector2(rng.Value() - 0.5f, rng.Value() - 0.5f);
        var (sin, cos) = MathF.SinCos(Pick(Direction) * Maths.DegreesToRadians);
        var velocity = new Vector2(cos, sin) * Pick(Speed);
        flying.Add(new Particle(Transform.Position + offset.WithZ(0), velocity, Pick(Life), Pick(Size), Pick(Spin), rng.Pick(Colors)));
    }

    private float Pick((float Min, float Max) range) => rng.Range(range.Min, range.Max);

    private sealed record Particle(Vector3 Start, Vector2 Velocity, float Life, float Size, float Spin, Color Color)
    {
        public float Age { get; set; }
    }
}
