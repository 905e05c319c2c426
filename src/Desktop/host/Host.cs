using Aldimor.Scenes;
using Tarvo.DemoClinic;
using Tarvo.Simulator;

namespace Tarvo.Desktop;

/// <summary>
/// The application, wired to the simulator and the demo clinic and ready for its first frame. The window and the driver differ only in
/// the clock that they set beforehand, and in who runs the frames.
/// </summary>
public sealed class Host : IDisposable
{
    /// <exception cref="StartupException">The settings, the folder or the clinic's port cannot be used.</exception>
    public Host(HostOptions options, DataFolder folder)
    {
        Runtime.DataPath = folder.Application;
        Runtime.Settings = Deployment.SettingsFor(options);
        try
        {
            if (options.IsDemo)
            {
                Clinic = Clinic.Start(folder.Clinic);
                Runtime.Settings = Clinic.Configure(Runtime.Settings);
                Simulation.Sections.Add(AccountsSection.Section);
            }

            Deployment.Configure(options);
            Simulation.Install();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Clinic?.Dispose();
            throw new StartupException(failure.Message, failure);
        }

        Stage.SceneChanged += _ => NativeHeap.Trim();
        SceneCatalog.Register();
        Stage.Load(SceneCatalog.First);
    }

    /// <summary>Null when the application speaks to real servers.</summary>
    public Clinic? Clinic { get; }

    public Simulation Simulation { get; } = new();

    /// <summary>Runs the application's quit hooks, unless it has quit already, and stops the clinic.</summary>
    public void Dispose()
    {
        MainLoop.Shutdown();
        Clinic?.Dispose();
    }
}
