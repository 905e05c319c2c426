using Tarvo.DemoClinic;
using Tarvo.Desktop;
using Tarvo.Driver;
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class HostTests : StageTest
{
    [Fact]
    public void The_application_signs_in_on_a_tablet_whose_services_are_not_the_simulators()
    {
        var tablet = new BareTablet();
        using var folder = new DataFolder(Path.Combine(Runtime.DataPath, "installation"));
        using var host = new Host(new HostOptions(), folder, tablet.Services);
        var app = new HeadlessApp(host, simulation: null, () => Simulated.RunFrame());

        new SignInCommands(app).SignIn(DemoAccounts.Get("quick"));

        Assert.Equal("Patient", Stage.SceneName);
        Assert.Null(Stage.Find(Simulation.OverlayName));
        Assert.Contains(LoginInfo.OfCode("QUICK1").Password, tablet.Protected);
    }

    /// <summary>A device whose services do as little as they may. It has no Bluetooth.</summary>
    private sealed class BareTablet : IRingPlugin, IBrowser, IVoiceInput, IPermissions, IPush, ICalls, IInstaller, ISecrets
    {
        private const string Seal = "sealed:";

        public TabletServices Services => new(new NoBluetooth(), this, this, this, this, this, this, this, this);

        /// <summary>Every secret that the application asked to protect.</summary>
        public List<string> Protected { get; } = [];

        public string OwnCertificate => "";

        public int Progress => 0;

        public bool HasFailed => true;

        event Action<string> IPush.TokenReceived { add { } remove { } }

        event Action<PushMessage?> IPush.MessageReceived { add { } remove { } }

        public string Protect(string secret)
        {
            Protected.Add(secret);
            return Seal + secret;
        }

        public string? Unprotect(string protectedText) => protectedText.StartsWith(Seal, StringComparison.Ordinal) ? protectedText[Seal.Length..] : null;

        public void CheckAndFixDependencies(Action<PushDependencies> done) => done(PushDependencies.Unavailable);

        public void DeleteToken(Action<string?> done) => done(null);

        public ICallEngine CreateEngine(string appId, ICallEvents events) => throw new NotSupportedException("This tablet makes no calls.");

        public bool IsGranted(string permission) => true;

        public void Request(string permission) { }

        public void Open(Uri address) { }

        public void StartListening() { }

        public void StopListening() { }

        public void MuteAudio() { }

        public void UnMuteAudio() { }

        public void CheckFilesPermission() { }

        public void Download(string url, string fileName) { }

        public PackageIdentity? Inspect(string fileName) => null;

        public void Delete(string fileName) { }

        public void Install(string fileName) { }

        public bool IsInstalled(string identifier) => false;

        public void O2SyncTime() { }

        public void SendO2RTDataRequest() { }

        public string? BLEGetO2Packet() => null;

        public void WriteO2InfoCmd() { }

        public string? BLEGetO2InfoPaccket() => null;

        public string? GetO2Battery() => null;

        public void WriteO2ReadCmd(string fileName) { }

        public string? GetReadState() => null;

        public string? GetO2FileContent() => null;
    }

    private sealed class NoBluetooth : ISensorPlugin
    {
        public ISerialPlugin Serial { get; } = new NoSerialDevices();

        public bool initialize(bool activate, string logPath) => true;
        public bool reset() => false;
        public void BLESetLogLevel(int level) { }
        public void activateBT() { }
        public bool isBTAvailable() => false;
        public bool isBLEAvailable() => false;
        public bool isBTEnabled() => false;
        public void BLERestartBT(string address) { }
        public void XSensOn() { }
        public void XSensOff() { }
        public void O2RingOn() { }
        public void O2RingOff() { }
        public void BLEDiscovery() { }
        public void BLEConnect(string address) { }
        public void BLEDiscoveryAndConnect(string address, int freq, bool reset) { }
        public void BLEDisconnect(string address) { }
        public string BLEGetState() => BleState.NotConnected;
        public string GetDeviceName() => "";
        public int BLEGetScanAttempt() => 0;
        public int BLEGetStoredScanAttempt() => 0;
        public int BLEGetConnectionAttempt() => 0;
        public long BLEGetLastSample() => 0;
        public void BLEStart() { }
        public void BLEStop() { }
        public void BLEIdle(string address) { }
        public void BLESetFreq(int freq) { }
        public byte[]? BLEGetConnectionPacket(string address) => null;
        public byte[]? BLEGetInfoPacket(string address) => null;
        public void BLEStartObserving(string address) { }
        public void BLEStopObserving() { }
        public int BLEObservedFrequency() => 0;
        public byte[]? BLEGetObservedPacket() => null;
        public void BLEStartAdvertising(int manufacturerId, byte[] data) { }
        public void BLEStopAdvertising() { }
        public bool BLEIsXSensConnected() => false;
        public void BLEXSensStart() { }
        public void BLEXSensStop() { }
        public void XSensPowerOff() { }
        public byte[]? BLEGetPacket() => null;
        public byte[]? BLEGetBatteryPacket() => null;
        public double[] UseFilt(double[] b, double[] a, double[] x) => x;
    }
}
