namespace Tarvo.Simulator;

/// <summary>The hardware that the tablet does not have, and the patient who wears it. The host makes one before the first scene.</summary>
public sealed class Simulation
{
    /// <summary>The name of the root that holds the hint and the panel.</summary>
    public const string OverlayName = "Simulator";

    public Simulation()
    {
        var eyes = new ExerciseWatcher();
        Patient = new VirtualPatient(eyes.Asked, eyes.Calibrating);
        Sensor = new SimulatedSensor(Patient.Sense);
        Plugin = new SimulatedPlugin(Sensor);
        Plugin.Ring = Ring = new SimulatedRing(() => Plugin.IsRingConnected, Exertion.Pulse);
        Sections =
        [
            PatientSection.Of(Patient), new("Sensor", SensorLines), new("Tablet", TabletLines), Voice.Section, Push.Section,
            Calls.Section, Installer.Section, GameLauncher.Section,
        ];
    }

    public VirtualPatient Patient { get; }

    public SimulatedSensor Sensor { get; }

    public SimulatedPlugin Plugin { get; }

    public SimulatedRing Ring { get; }

    public SimulatedBrowser Browser { get; } = new();

    public SimulatedVoice Voice { get; } = new();

    public SimulatedPermissions Permissions { get; } = new();

    public SimulatedPush Push { get; } = new();

    public SimulatedCalls Calls { get; } = new();

    public SimulatedInstaller Installer { get; } = new();

    /// <summary>What the F1 panel shows, from the top. The host and the other stand-ins add theirs.</summary>
    public List<PanelSection> Sections { get; }

    /// <summary>The stand-ins as the tablet's services. The key that protects secrets is kept in a folder of its own.</summary>
    public TabletServices Services(string keyFolder) =>
        new(Plugin, Ring, Browser, Voice, Permissions, Push, Calls, Installer, new DataProtectionSecrets(keyFolder));

    /// <summary>Puts the hint and the panel over the application's scenes. Set the build settings first.</summary>
    public void ShowOverlay()
    {
        if (Edition.IsPartner)
            Sections.Insert(0, RingControls.Section(Ring));
        Stage.Keep(SimulatorOverlay.Build(this));
    }

    private static IEnumerable<SceneObject> TabletLines() =>
        [PanelKit.Switch("networkCut", "Network cut", () => !Network.IsReachable, cut => Network.IsReachable = !cut)];

    private IEnumerable<SceneObject> SensorLines() =>
    [
        PanelKit.Switch("sensorFrozen", "Frozen", () => Sensor.IsFrozen, on => Sensor.IsFrozen = on),
        PanelKit.Switch("sensorLost", "Out of range", () => Sensor.IsLost, on => Sensor.IsLost = on),
        PanelKit.Slider("sensorBattery", level => $"Battery {level}%", 0, 100, () => Sensor.Battery, level => Sensor.Battery = level),
    ];
}
