/*
 * Maps three command words onto the simulated devices. The sensor and ring commands hand their
 * words to the simulator's own command sets, whose help is embedded here, while browser lists the
 * addresses opened so far.
 */
using Tarvo.Simulator;

namespace Tarvo.Driver;

/// <summary>The simulated sensor, ring and browser.</summary>
internal sealed class DeviceCommands(HeadlessApp app) : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("sensor ...", $"the sensor and its wearer:\n{SensorCommands.Help}",
            arguments => SensorCommands.Run(app.Simulation, arguments.Words)),
        new("ring ...", $"the pulse-oximeter ring:\n{RingControls.Help}",
            arguments => RingControls.Run(app.Simulation.Ring, arguments.Words)),
        new("browser", "the addresses that the application has opened",
            _ => app.Simulation.Browser.Opened.Select(address => address.AbsoluteUri)),
    ];
}
