using Tarvo.Simulator;

namespace Tarvo.Desktop;

/// <summary>The simulator as the tablet's hardware: the platform that the window, the driver and the bench give the host.</summary>
public static class SimulatedTablet
{
    /// <summary>Starts the host on the simulation's stand-ins, and puts the simulator's hint and panel over its scenes.</summary>
    /// <param name="adjust">Puts some of this computer's own services in place of stand-ins.</param>
    /// <exception cref="StartupException">The settings, the folder or the clinic's port cannot be used.</exception>
    public static Host Start(
        HostOptions options, DataFolder folder, Simulation simulation, Func<TabletServices, TabletServices>? adjust = null)
    {
        var services = simulation.Services(folder.Keys);
        var host = new Host(options, folder, adjust is null ? services : adjust(services));
        if (host.Clinic is not null)
            simulation.Sections.Add(AccountsSection.Section);
        simulation.ShowOverlay();
        return host;
    }
}
