using Aldimor.Games.Balls;

namespace Tarvo.Simulator;

/// <summary>Points the divider at a basket that wants the falling ball.</summary>
internal sealed class BallsPlayer : GamePlayer<BallsGameManager>
{
    /// <summary>By basket, from the left.</summary>
    private static readonly float[] Degrees = [-27, -65, 65, 27];

    private float aim;

    public override Vector2 Aim()
    {
        if (!Game.movementPhase && !Game.initialized)
            return new Vector2(Game.leftMovement ? Degrees.Max() : Degrees.Min(), 0);

        if (Game.balls.LastOrDefault() is { IsActive: true } ball && ball.Transform.Position.Y > BallsGame.DividerLength / 2)
            aim = Degrees[Math.Max(0, Array.FindIndex(Game.ballcheckers, basket => basket.ComingTag == ball.Tag))];
        return new Vector2(aim, 0);
    }
}
