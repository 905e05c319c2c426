using Aldimor.Games.Rabbit;

namespace Tarvo.Simulator;

/// <summary>Heads from bend to bend along the middle of the path, and then for the nest.</summary>
internal sealed class RabbitPlayer : GamePlayer<RabbitGameManager>
{
    private const float TiltDegrees = 60;

    /// <summary>A bend counts at its edge, but turning there would cut the corner, where traps lie.</summary>
    private const float TurnDistance = 0.3f;

    private SceneObject? target;

    public override Vector2 Aim()
    {
        if (!Game.rabbit.Object.IsActive)
            return Vector2.Zero;

        if (target is not { IsActive: true } || Way(target).Length() < TurnDistance)
        {
            target = Game.Scenario.Child("bends").Children.FirstOrDefault(bend => bend.Require<BoxCollider>().Enabled)
                ?? Game.Scenario.Child(RabbitActor.Nest);
        }

        return Maths.MoveTowards(Vector2.Zero, Way(target) * TiltDegrees / TurnDistance, TiltDegrees);
    }

    private Vector2 Way(SceneObject to) => (to.Transform.Position - Game.rabbit.Transform.Position).XY;
}
