/*
 * Turns the sight's distance from the wanted point into a tilt on each axis, and gives no tilt
 * when nothing is wanted. An active reach mark goes before the target, which is dropped once
 * found.
 */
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
        var wanted = Game.reachMarks.Object.IsActive ? Game.reachMarks.Next : Game.found ? null : Game.target?.Transform.Position.XY;
        if (wanted is not { } point)
            return Vector2.Zero;

        var way = point - Game.sight.Transform.Position.XY;
        return Along(new Vector2(Degrees(way.X), Degrees(way.Y)));
    }

    /// <summary>
    /// The base lifts even a short way out of the dead zone: 1 unit gives SlowestDegrees + 1.2,
    /// while 0.5 gives 0.
    /// </summary>
    private static float Degrees(float way) => Math.Abs(way) < CoastUnits ? 0 : Math.Sign(way) * SlowestDegrees + way * DegreesPerUnit;
}
