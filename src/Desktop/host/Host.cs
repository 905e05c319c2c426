using Aldimor.Scenes;
using Aldimor.Storage;
using Tarvo.DemoClinic;

namespace Tarvo.Desktop;

/// <summary>
/// The application, wired to the device's services and to the demo clinic or a real server, and ready for its first frame. The window and
/// the driver differ only in the clock that they set beforehand, and in who runs the frames.
/// </summary>
public sealed class Host : IDisposable
{
    /// <param name="platform">The tablet's services: the simulator's (<see cref="SimulatedTablet"/>), or real hardware's.</param>
    /// <exception cref="StartupException">The settings, the folder or the clinic's port cannot be used.</exception>
    public Host(HostOptions options, DataFolder folder, TabletServices platform)
    {
        MainLoop.Scheduler.Claim();
        NativeHeap.MapLargeBlocks();
        Runtime.DataPath = folder.Application;
        BuildSettings.Current = Deployment.SettingsFor(options);
        try
        {
            if (options.IsDemo)
            {
                Clinic = Deployment.StartClinic(folder.Clinic);
            }

            if (Directory.Exists(DB.FilePath))
                throw new StartupException($"{DB.FilePath} is a folder, where the database should be. Move it away, or give --data.");
            Deployment.Configure(options);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Clinic?.Dispose();
            throw new StartupException(failure.Message, failure);
        }

        Tablet.Use(platform);
        Tablet.Serial ??= MachineSerial.Read();
        Stage.SceneChanged += _ => NativeHeap.Trim();
        SceneCatalog.Register();
        Stage.Load(SceneCatalog.First);
    }

    /// <summary>Null when the application speaks to real servers.</summary>
    public Clinic? Clinic { get; }

    /// <summary>Runs the application's quit hooks, unless it has quit already, and stops the clinic.</summary>
    public void Dispose()
    {
        MainLoop.Shutdown();
        Clinic?.Dispose();
    }
}
