/*
 * Picks a lane's X on each call and turns its distance from the middle into degrees. The last
 * choice is kept in laneX, so that ties to it limit needless lane changes.
 */
using Aldimor.Games.Cars;

namespace Tarvo.Simulator;

/// <summary>Takes the nearest lane that the next wave leaves free.</summary>
internal sealed class CarsPlayer : GamePlayer<CarsGameManager>
{
    private float laneX = CarsGame.MiddleX;

    protected override float ReachDegrees => 35;

    public override Vector2 Aim()
    {
        var lanes = Game.mainCarScript.positions.ConvertAll(lane => lane.X);
        var ahead = Game.carsSlider.Children.Select(car => car.Transform.Position).Where(car => car.Z > -CarsGame.CarLength).ToList();
        if (Game.tutorialStarted && !(Game.movementLeft && Game.movementRight))
        {
            laneX = Game.movementLeft ? lanes.Max() : lanes.Min();
        }
        else
        {
            // A wave is the nearest car and those less than a car length beyond it. With no cars
            // ahead it is empty, every lane counts as free, and the nearest to laneX wins.
            var wave = ahead.FindAll(car => car.Z < ahead.Min(other => other.Z) + CarsGame.CarLength);
            laneX = lanes.Where(x => wave.TrueForAll(car => Math.Abs(car.X - x) > CarsGame.LaneWidth / 2)).MinBy(x => Math.Abs(x - laneX));
        }

        return new Vector2((laneX - CarsGame.MiddleX) * MainCarMovement.DegreesPerUnit, 0);
    }
}
