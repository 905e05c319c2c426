/*
 * Opens a mini-game by name, or reports on the running one. Run chooses by whether any argument is
 * given: without one, Describe reads the game found on the stage; with one, the launcher opens the
 * plan and frames run until an activity exists.
 */
using Aldimor;
using Aldimor.Games;
using Tarvo.Simulator;

namespace Tarvo.Driver;

/// <summary>The mini-games.</summary>
internal sealed class GameCommands(HeadlessApp app) : ICommands
{
    private const double OpeningPatienceSeconds = 60;

    public IEnumerable<Command> All =>
    [
        new("game [NAME]", "open a game (Cart, or Cart-P) from the home, up to its calibration; or tell how the running one stands", Run),
    ];

    private static string Describe()
    {
        var game = Stage.Find<MiniGame>() ?? throw new CommandException("no game is running");
        // The first match wins, so the order matters: a game that is exiting reads as "over" even
        // while initialized is true, and "level" is what remains when no other state holds.
        var state = game switch
        {
            { GameLogic.exitingGame: true } => "over",
            { initialized: true } => "playing",
            { countdownPanel.IsActiveSelf: true } => "countdown",
            { opening.HasBegun: true } => "tutorial",
            _ => "level",
        };

        // The activity's score is cleared as the recap opens; the logic's is not.
        return FormattableString.Invariant(
            $"{state} score {game.RtLogic.score} stars {game.GameLogic.stars} time {game.RtLogic.time:0.0} speed {Time.Scale}");
    }

    private IEnumerable<string> Run(Arguments arguments)
    {
        if (arguments.Rest == "")
            return [Describe()];

        var name = arguments.TakeLast();
        var plan = GameLauncher.Find(name) ?? throw new CommandException($"there is no game {name}");
        if (!app.RunUntil(() => GameLauncher.CanOpen))
            throw new CommandException("a game opens from a home or from the games' scene: sign in first");

        GameLauncher.Open(plan);
        // The launcher leaves the stage when the opening is through, so its absence is what to
        // wait for, with a longer limit than the default.
        if (!app.RunUntil(() => Stage.Find<GameLauncher>() is null, OpeningPatienceSeconds))
            throw new CommandException("the sensor did not connect");

        app.RunUntil(() => Base.instance.activityMgr.currActivity is not null);
        return [];
    }
}
