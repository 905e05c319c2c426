namespace Aldimor.Games.Monsters;

/// <summary>The ghost, which drifts towards the light. It is tagged for as long as it can be hit.</summary>
public sealed class GostMovement : Behaviour
{
    public const string HittableTag = "enemyCar";
    public const float Size = 0.2f;

    private const int ScareSteps = 10;
    private const float ScareGrowth = 0.1f, ScareStepSeconds = 0.05f, LoomSeconds = 0.5f, RestSeconds = 1;

    /// <summary>Units a second.</summary>
    public float speed = 1;
    public float offsetX = 6, offsetY = 6;
    public SceneObject? playerLight;

    private bool scaring;

    /// <summary>Puts it in the quarter opposite the light.</summary>
    public void StartPosition(Vector3 playerLocation) =>
        Transform.Position =
            new Vector3(playerLocation.X > 0 ? -offsetX : offsetX, playerLocation.Y > 0 ? -offsetY : offsetY, Transform.Position.Z);

    /// <summary>It looms up, and comes back small and far from the light.</summary>
    public IEnumerator Scare(Vector3 playerLocation)
    {
        scaring = true;
        Object.Tag = Monster.NoTag;
        Face(Direction.Up);
        for (var step = 0; step < ScareSteps; step++)
        {
            Transform.LocalScale += new Vector3(ScareGrowth, ScareGrowth, 0);
            yield return Wait.Seconds(ScareStepSeconds);
        }

        yield return Wait.Seconds(LoomSeconds);
        Calm();
        StartPosition(playerLocation);
        yield return Wait.Seconds(RestSeconds);
        scaring = false;
    }

    /// <summary>This frame's step towards a place. The ghost keeps its depth, so that the light's ray can still meet it.</summary>
    public Vector3 Seek(Vector3 targetPosition) => ((targetPosition - Transform.Position).XY.Normalized * speed * Time.Delta).WithZ(0);

    // Hiding it breaks off a scare.
    protected override void OnEnable()
    {
        scaring = false;
        Calm();
    }

    protected override void OnUpdate()
    {
        if (scaring || playerLight is null)
            return;

        var way = playerLight.Transform.Position - Transform.Position;
        if (Math.Abs(way.X) > Math.Abs(way.Y))
            Face(way.X > 0 ? Direction.Right : Direction.Left);
        else
            Face(way.Y > 0 ? Direction.Up : Direction.Down);
        Transform.Position += Seek(playerLight.Transform.Position);
    }

    private void Calm()
    {
        Object.Tag = HittableTag;
        Transform.LocalScale = new Vector3(Size, Size, 1);
    }

    private void Face(Direction direction) => Object.Require<WorldSprite>().Art = MonstersArt.Ghosts[direction];

    /// <summary>Where the ghost looks.</summary>
    public enum Direction { Left = -2, Down = -1, Up = 1, Right = 2 }
}
