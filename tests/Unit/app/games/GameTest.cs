using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>Plays one game through the simulated sensor, with its games manager but without its pages.</summary>
public abstract class GameTest : ActivityTest
{
    private Movement movement = null!;

    /// <summary>Builds the game of the id from its bundle, and starts it at level 1 without its tutorial, or leaves it to its tutorial.</summary>
    protected T Play<T>(string id, bool start = true) where T : MiniGame
    {
        var plan = GamePrescriptions.Find(id)!;
        var activity = Game.gameFactory(Base.instance.appDevMgr.devMgr, plan);
        movement = ActivityMovement.Of(activity);
        Hold(Vector2.Zero, seconds: 1);
        activity.rtLogic!.start(true);
        Hold(Vector2.Zero, seconds: 1);

        var manager = Spawn(new GamesManager());
        (manager.mGame, manager.currentGame, manager.mLogic, manager.repetitionsIdeal) = (activity, activity, activity.rtLogic, 8);
        manager.Object.Tag = GamesManager.Tag;
        var definition = GameDefinition.All.Single(game => game.Name == plan.code);
        var bundle = File.ReadAllText(Path.Combine(Runtime.AssetsPath, "clinic", "games", definition.Asset + ".json"));
        var game = definition.Load(bundle).Instantiate().Require<T>();
        RunFrames();
        game.SelectDifficulty(1);
        if (start)
            game.StartGame();
        return game;
    }

    /// <summary>Holds the sensor so that the game reads these angles, for so long.</summary>
    protected void Hold(Vector2 angles, double seconds)
    {
        Patient.Pose(Mounting.Orientation(movement.Position, movement.ToJoint(angles), 0));
        RunSeconds(seconds);
    }
}
