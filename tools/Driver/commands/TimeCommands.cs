/*
 * Lets simulated time run, for a fixed span or until a condition holds. Until and Gone phrase
 * their condition and an explanation of failure, and Await runs the frames and throws when the
 * condition is not met. Ready leaves both to the app. The optional seconds are taken off the end
 * before the rest is read as the target.
 */
namespace Tarvo.Driver;

/// <summary>Letting simulated time pass.</summary>
internal sealed class TimeCommands(HeadlessApp app) : ICommands
{
    private const string ScenePrefix = "scene:";

    public IEnumerable<Command> All =>
    [
        new("wait SECONDS", "let time pass", arguments => app.Wait(arguments.TakeNumber())),
        new("until TARGET [SECONDS]", "wait, 30 s at most, until it is visible; also: until scene:NAME, until quit", Until),
        new("gone TARGET [SECONDS]", "wait until it is no longer visible", Gone),
        new("ready TARGET [SECONDS]", "wait until a tap would reach it", Ready),
        new("time", "the simulated date and time", _ => [$"{Clock.Now:s}"]),
    ];

    private void Until(Arguments arguments)
    {
        var seconds = arguments.TakeNumberOr(HeadlessApp.UsualPatienceSeconds);
        var wanted = arguments.Rest;
        if (wanted == "quit")
        {
            Await(() => Runtime.HasQuit, seconds, () => "the application still runs");
        }
        else if (wanted.StartsWith(ScenePrefix, StringComparison.Ordinal))
        {
            // The part after the prefix must equal the scene's name exactly, case included:
            // "scene:Home" waits for "Home".
            Await(() => Stage.SceneName == wanted[ScenePrefix.Length..], seconds, () => $"the scene is {Stage.SceneName}");
        }
        else
        {
            var target = new Target(wanted);
            Await(() => target.Visible() is not null, seconds, target.WhyUnseen);
        }
    }

    private void Gone(Arguments arguments)
    {
        var seconds = arguments.TakeNumberOr(HeadlessApp.UsualPatienceSeconds);
        var target = new Target(arguments.Rest);
        Await(() => target.Visible() is null, seconds, () => $"{arguments.Rest} is still visible");
    }

    private void Ready(Arguments arguments)
    {
        var seconds = arguments.TakeNumberOr(HeadlessApp.UsualPatienceSeconds);
        app.UntilReady(arguments.Rest, seconds);
    }

    /// <summary>
    /// The explanation is a function because it is asked for only after the wait has failed, and so
    /// describes the screen as it then stands. A quit takes precedence over it, since no further
    /// waiting could help.
    /// </summary>
    private void Await(Func<bool> condition, double seconds, Func<string> whyNot)
    {
        if (!app.RunUntil(condition, seconds))
            throw new CommandException(Runtime.HasQuit ? "the application has quit" : $"after {seconds} s {whyNot()}");
    }
}
