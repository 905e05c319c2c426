using Aldimor.Games.Constellation;

namespace Tarvo.Simulator;

/// <summary>Goes to the lit star, and rests in the middle while a figure shows.</summary>
internal sealed class ConstellationPlayer : GamePlayer<ConstellationGameManager>
{
    public override float DegreesPerSecond => 60;

    protected override float ReachDegrees => ConstellationGameManager.SpanDegrees;

    public override Vector2 Aim()
    {
        var wanted = Game.reachMarks.Object.IsActive ? Game.reachMarks.Next : Game.LitMarker?.Transform.Position.XY;
        return wanted is { } point ? Game.AnglesFor(point) : Vector2.Zero;
    }
}
