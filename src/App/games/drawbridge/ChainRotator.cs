namespace Aldimor.Games.Drawbridge;

/// <summary>Pulls a tie rod with the arrow keys, to try the bridge without a sensor. In play it would fight the angle.</summary>
public sealed class ChainRotator : Behaviour
{
    private const float Reach = DrawbridgeGameHandler.TutorialDegrees;

    public float angValue;

    /// <summary>Degrees a second.</summary>
    public float angSpeed = 300;

    protected override void OnFixedUpdate()
    {
        var axis = (Input.IsDown(Key.Right) ? 1 : 0) - (Input.IsDown(Key.Left) ? 1 : 0);
        angValue = Maths.Clamp(angValue - axis * Time.Delta * angSpeed, -Reach, 0);
        var joint = Object.Require<TargetJoint>();
        joint.Target = joint.Target with { Y = DrawbridgeGameHandler.RodY(angValue, Reach) };
    }
}
