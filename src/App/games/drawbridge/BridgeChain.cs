namespace Aldimor.Games.Drawbridge;

/// <summary>The chain from the bridge's tip over two pulleys to the tie rod. What the rod pulls down, the bridge's end loses.</summary>
internal sealed class BridgeChain : Behaviour
{
    /// <summary>It lets the bridge lie on the bank with its own weight.</summary>
    private const float Slack = 0.3f;

    /// <summary>Units a second. A faster winch would make a catapult of the bridge.</summary>
    private const float WinchSpeed = 12;

    public ChainJoint joint = null!;
    public SceneObject rod = null!;

    private float fullLength;

    private Vector3 Tip => joint.Transform.ToWorld(joint.Anchor.WithZ(0));

    protected override void OnStart() => joint.Length = fullLength = Vector2.Distance(Tip.XY, joint.ConnectedAnchor) + Slack;

    protected override void OnFixedUpdate()
    {
        var pulled = DrawbridgeGameHandler.RodTopY - rod.Transform.Position.Y;
        if (joint.Length is { } length)
            joint.Length = Maths.MoveTowards(length, fullLength - pulled, WinchSpeed * Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        var (pulley, end) = (joint.ConnectedAnchor.WithZ(0), rod.Transform.Position);
        Object.Require<WorldLine>().Points = [Tip, pulley, end with { Y = pulley.Y }, end];
    }
}
