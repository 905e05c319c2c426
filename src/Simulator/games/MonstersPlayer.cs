using Aldimor.Games.Monsters;

namespace Tarvo.Simulator;

/// <summary>Waits for the hint to end, and then shines the light on the target.</summary>
internal sealed class MonstersPlayer : GamePlayer<MonstersGameManager>
{
    private const float PractiseUnits = 6;

    private Vector2 spot;

    protected override float ReachDegrees => MonstersGameManager.RangeDegrees;

    public override Vector2 Aim()
    {
        if (Game.Targets.FirstOrDefault() is not { } shelf)
            spot = Practise() * PractiseUnits;
        else if (Game.pointLight.IsRunning)
            spot = shelf.currMoster.Transform.Position.XY;

        return MonstersGameManager.Reach.DegreesAt(Along(spot));
    }

    private Vector2 Practise() => Game switch
    {
        { moveLeft: false } => Vector2.UnitX,
        { moveRight: false } => -Vector2.UnitX,
        { moveUp: false } => Vector2.UnitY,
        { moveDown: false } => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
