namespace Tarvo.Simulator;

/// <summary>The patient in a game: at rest until its level is picked, and then led by the game's <see cref="GamePlayer"/>.</summary>
internal sealed class GameMovement(Game activity) : ActivityMovement(activity)
{
    private MiniGame? game;
    private GamePlayer? player;
    private Vector2 angles;
    private double movedAt;

    private GamePlayer? Player
    {
        get
        {
            if (game.Alive() is null && IsUnderWay)
            {
                game = Stage.Find<MiniGame>();
                player = game is null ? null : GamePlayer.For(game);
            }

            return game.Alive() is null ? null : player;
        }
    }

    public override Vector2 Perform(Effort effort)
    {
        var seconds = (float)(Time.Now - movedAt);
        movedAt = Time.Now;
        if (seconds > 0 && IsUnderWay && Player is { } playing && game is { opening.HasBegun: true, GameLogic.exitingGame: false })
        {
            // A game has no prescription to fall just short of: a good effort is the whole of it.
            var strength = effort.Strength / Effort.Good.Strength;
            angles = Maths.MoveTowards(angles, playing.Aim() * strength, playing.DegreesPerSecond * seconds);
        }

        return angles;
    }

    public override Vector2 Steer(Vector2 angles, Vector2 push) => Player?.Steer(angles, push) ?? base.Steer(angles, push);
}
