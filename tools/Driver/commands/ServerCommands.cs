using Tarvo.DemoClinic;

namespace Tarvo.Driver;

/// <summary>The network, and the demo clinic at its other end.</summary>
internal sealed class ServerCommands(HeadlessApp app) : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("net on|off", "connect or disconnect the tablet", arguments => Network.IsReachable = arguments.TakeSwitch()),
        new("requests [PART]", "what the clinic has received on paths that contain PART, one JSON line each", Requests),
        new("clinic", "all that the demo clinic remembers, as one line of JSON", _ => [app.Clinic.StateJson()]),
        new("server ...", $"tell the demo clinic to:\n{ClinicCommands.Help}", arguments => ClinicCommands.Run(app.Clinic, arguments.Words)),
    ];

    private IEnumerable<string> Requests(Arguments arguments)
    {
        // A request that the last frame sent may still be on its way.
        app.RunFrames(1);
        return app.Clinic.Requests(arguments.Text).Select(arrival => arrival.ToJson());
    }
}
