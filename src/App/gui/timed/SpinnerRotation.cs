/*
 * Scales each frame's turn by its duration, so 180 degrees per second gives a full turn every two
 * seconds at any frame rate.
 */
namespace Aldimor.GUI;

/// <summary>Turns a busy indicator clockwise.</summary>
public class SpinnerRotation : Behaviour
{
    protected virtual float DegreesPerSecond => 180;

    protected override void OnUpdate() => Transform.Rotate(0, 0, -DegreesPerSecond * Time.Delta);
}
