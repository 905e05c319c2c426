namespace Tarvo.Simulator;

/// <summary>
/// How the virtual patient plays one game, and how a person's pushes steer it. A player may look at the game's objects, but acts only
/// through the sensor. Each subclass of <see cref="GamePlayer{TGame}"/> is found by itself, and made afresh for each game.
/// </summary>
public abstract class GamePlayer
{
    private static readonly Type[] Players =
        [.. typeof(GamePlayer).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(GamePlayer)))];

    /// <summary>How fast the patient moves when playing alone.</summary>
    public virtual float DegreesPerSecond => 240;

    /// <summary>How far from 0 a person can steer each angle. One whole push goes from one end to the other.</summary>
    protected virtual float ReachDegrees => 75;

    /// <summary>Null for a game that has no player.</summary>
    public static GamePlayer? For(MiniGame game) =>
        Players.Select(type => (GamePlayer)Activator.CreateInstance(type)!).FirstOrDefault(player => player.Join(game));

    /// <summary>
    /// The angles to move towards, as the game reads them; y is unused by a game of one angle. Asked once a frame from the pick of the
    /// level on: through the tutorial and the countdown too, but not during a pause.
    /// </summary>
    public abstract Vector2 Aim();

    /// <summary>The angles after a person's push, in which right and up are positive.</summary>
    public virtual Vector2 Steer(Vector2 angles, Vector2 push) =>
        Vector2.Clamp(angles + Along(push) * 2 * ReachDegrees, new Vector2(-ReachDegrees), new Vector2(ReachDegrees));

    /// <summary>Turns a push on the screen into the change of the angles that moves the game's actor that way.</summary>
    protected abstract Vector2 Along(Vector2 push);

    private protected abstract bool Join(MiniGame game);
}

/// <inheritdoc/>
public abstract class GamePlayer<TGame> : GamePlayer where TGame : MiniGame
{
    protected TGame Game { get; private set; } = null!;

    protected override Vector2 Along(Vector2 push) => push with { Y = Game is TwoAngleGame game ? push.Y * game.VerticalSign : 0 };

    private protected sealed override bool Join(MiniGame game)
    {
        if (game is TGame own)
            Game = own;
        return game is TGame;
    }
}
