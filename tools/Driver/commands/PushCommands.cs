namespace Tarvo.Driver;

/// <summary>The tablet's push client and installer.</summary>
internal sealed class PushCommands(HeadlessApp app) : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("push TYPE", "deliver a push message: call_live, call_closed, call_answered, call_registering_started or _stopped", Push),
        new("installed", "the identifiers of the packages installed in this run", _ => app.Simulation.Installer.Installed.Order()),
        new("companion on|off", "whether the companion application is installed", SetCompanion),
    ];

    private void Push(Arguments arguments)
    {
        app.Simulation.Push.Send(arguments.TakeLast());

        // One frame hands the message over, and the next shows what follows from it.
        app.RunFrames(2);
    }

    private void SetCompanion(Arguments arguments) => app.Simulation.Installer.SetCompanionInstalled(arguments.TakeSwitch());
}
