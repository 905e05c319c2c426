using Aldimor.Games.Unlocker;

namespace Tarvo.Simulator;

/// <summary>Turns the wanted number under the pointer.</summary>
internal sealed class UnlockerPlayer : GamePlayer<UnlockerGameManager>
{
    /// <summary>A quarter past a number counts both where the reading is rounded and where it is cut off.</summary>
    private const float PastNumber = 0.25f;

    private float degrees;

    public override float DegreesPerSecond => 150;

    protected override float ReachDegrees => 180;

    public override Vector2 Aim()
    {
        if (Game.WantedNumber is { } number)
            degrees = Maths.DeltaAngle(0, -(number + PastNumber) * UnlockerGameManager.DegreesPerNumber);
        return new Vector2(degrees, 0);
    }
}
