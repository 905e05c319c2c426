namespace Aldimor.Games.Drawbridge;

/// <summary>A walker: it marches on until it falls.</summary>
public sealed class BowMan : Behaviour
{
    /// <summary>The walkers' tags.</summary>
    public const string Enemy = "enemyCar", Friend = "targetMonster";

    private const float PosesPerSecond = 7;
    private const float TumbleDegreesPerSecond = -240;

    /// <summary>Units a second.</summary>
    public float speed = 10;
    public required Art[] poses;
    public WorldSprite figure = null!;

    /// <summary>Left behind on the ground when the walker falls.</summary>
    public SceneObject shadow = null!;

    private float age;

    public bool IsFalling { get; set; }

    /// <summary>It has won or lost its points.</summary>
    public bool IsJudged { get; set; }

    protected override void OnUpdate()
    {
        if (IsFalling)
        {
            shadow.SetActive(false);
            figure.Transform.Rotate(0, 0, TumbleDegreesPerSecond * Time.Delta);
            return;
        }

        age += Time.Delta;
        figure.Art = poses[(int)(age * PosesPerSecond) % poses.Length];
    }

    protected override void OnFixedUpdate()
    {
        var body = Object.Require<RigidBody>();
        body.Velocity = body.Velocity with { X = IsFalling ? 0 : speed };
    }
}
