namespace Aldimor.GUI;

/// <summary>A calmer spinner, for longer waits.</summary>
public sealed class Loading : SpinnerRotation
{
    protected override float DegreesPerSecond => 100;
}
