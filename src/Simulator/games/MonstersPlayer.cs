using Aldimor.Games.Monsters;

namespace Tarvo.Simulator;

/// <summary>Waits for the hint to end, and then shines the light on the target.</summary>
internal sealed class MonstersPlayer : GamePlayer<MonstersGameManager>
{
    private Vector2 spot;

    protected override float ReachDegrees => MonstersGameManager.RangeDegrees;

    public override Vector2 Aim()
    {
        if (Game.Targets.FirstOrDefault() is not { } shelf)
            spot = Game.reachMarks.Next ?? Vector2.Zero;
        else if (Game.pointLight.IsRunning)
            spot = shelf.currMoster.Transform.Position.XY;

        return MonstersGameManager.Reach.DegreesAt(Along(spot));
    }
}
