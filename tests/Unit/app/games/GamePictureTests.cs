using Aldimor.Games.Cars;

namespace Tarvo.Tests;

/// <summary>
/// Each game's world, drawn at a few fixed moments of a run at level 1 and held against the pictures stored beside this file. The
/// sensor's angles, the clock and the random numbers are the same in every run, so only the smoothing of edges may differ.
/// </summary>
public sealed class GamePictureTests : GameTest
{
    public static TheoryData<string> Games => [.. GameDefinition.All.Select(game => game.Name)];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_world_looks_as_it_did(string game)
    {
        Play<MiniGame>(GamePrescriptions.All.First(plan => plan.code == game).Id);
        Hold(new Vector2(20, 10), seconds: 2);
        var early = StoredPicture.Compare($"{game}-early");
        Hold(new Vector2(-25, -15), seconds: 4);
        var later = StoredPicture.Compare($"{game}-later");

        Assert.True(early is null && later is null, string.Join("\n", new[] { early, later }.OfType<string>()));
    }

    /// <summary>The wide road as it comes up to the car over the narrow one: its kerbs bend out and in again without a corner.</summary>
    [Fact]
    public void The_cars_road_widens_without_a_corner()
    {
        var cars = Play<CarsGameManager>("Cars-J");
        Hold(Vector2.Zero, seconds: 2);
        cars.TutorialUpdate(CarsTutorial.WideRoad);
        Hold(Vector2.Zero, seconds: 1.6);

        Assert.Null(StoredPicture.Compare("Cars-widening"));
    }
}
