using Aldimor.Games.Clawcrane;

namespace Tarvo.Simulator;

/// <summary>Drives the sight towards the target, and lets go a little before it is there.</summary>
internal sealed class ClawcranePlayer : GamePlayer<ClawcraneGameManager>
{
    private const float CoastUnits = 0.6f;
    private const float SlowestDegrees = ClawcraneGameManager.DeadZoneDegrees + 2;
    private const float DegreesPerUnit = 1.2f;

    protected override float ReachDegrees => 30;

    public override Vector2 Aim()
    {
        if (!Game.initialized && !Game.movementDone)
            return Along(Practise() * 2 * SlowestDegrees);
        if (Game.found || Game.target is not { } target)
            return Vector2.Zero;

        var way = target.Transform.Position - Game.sight.Transform.Position;
        return Along(new Vector2(Degrees(way.X), Degrees(way.Y)));
    }

    private static float Degrees(float way) => Math.Abs(way) < CoastUnits ? 0 : Math.Sign(way) * SlowestDegrees + way * DegreesPerUnit;

    private Vector2 Practise() => Game switch
    {
        { movementLeft: false } => -Vector2.UnitX,
        { movementRight: false } => Vector2.UnitX,
        { movementUp: false } => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };
}
