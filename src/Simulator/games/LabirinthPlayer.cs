using Aldimor.Games.Labirinth;

namespace Tarvo.Simulator;

/// <summary>Rolls the ball from cell to cell along the shortest way, tilting against its speed to take the corners.</summary>
internal sealed class LabirinthPlayer : GamePlayer<LabirinthGameManager>
{
    private const float PractiseDegrees = 20;
    private const float CruiseUnitsPerSecond = 2.2f;

    /// <summary>The tilt for each unit a second by which the ball's velocity is off.</summary>
    private const float Correction = 16;

    protected override float ReachDegrees => LabirinthGameManager.MostTiltDegrees;

    public override Vector2 Aim()
    {
        if (Game.currentMaze is not { Plan: var plan })
            return Vector2.Zero;
        if (Game.ballReference is not { IsActive: true } ball)
            return Game.initialized ? Vector2.Zero : Practise() * PractiseDegrees;

        var place = new Vector2(ball.Transform.LocalPosition.X, ball.Transform.LocalPosition.Z);
        var steps = plan.StepsTo(plan.All(MazePlan.Finish)[0]);
        var nextCell = steps[steps[plan.CellAt(place)]];
        var wanted = (plan.PlaceOf(nextCell) - place).Normalized * CruiseUnitsPerSecond;
        var tilt = (wanted - ball.Require<RigidBody>().Velocity) * Correction;
        return Vector2.Clamp(tilt, new Vector2(-ReachDegrees), new Vector2(ReachDegrees));
    }

    private Vector2 Practise() => Game switch
    {
        { moveL: false } => Vector2.UnitX,
        { moveR: false } => -Vector2.UnitX,
        { moveUp: false } => Vector2.UnitY,
        { moveDown: false } => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
