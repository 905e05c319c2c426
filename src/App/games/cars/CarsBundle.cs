namespace Aldimor.Games.Cars;

public sealed class CarsBundle : GameBundle
{
    /// <summary>What a car that is passed gives, and one that is hit takes.</summary>
    public int scoreValue;

    /// <summary>Shows the car's speed.</summary>
    public bool debug;

    public override void Validate() => RequireRange(scoreValue, 1, 1000);
}
