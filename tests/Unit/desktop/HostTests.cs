/*
 * Runs the desktop host without a window on a tablet whose services do almost nothing, and checks
 * that sign-in, navigation and the messages about a missing sensor work without the simulator. A
 * test hands the services of a BareTablet to a Host, drives it through a HeadlessApp by the names
 * or texts of controls, and reads the outcome from Stage. Time passes only as the app runs
 * simulated frames. Start keeps the data folder in a field, because it must stay open until the
 * test has disposed its app.
 */
using Tarvo.DemoClinic;
using Tarvo.Desktop;
using Tarvo.Driver;
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class HostTests : StageTest
{
    /// <summary>
    /// Stays null in a test that opens a folder of its own.
    /// </summary>
    private DataFolder? folder;

    [Fact]
    public void The_application_signs_in_on_a_tablet_whose_services_are_not_the_simulators()
    {
        var tablet = new BareTablet();
        // Hides the field of the same name. Declared before the host, it is disposed after it.
        using var folder = new DataFolder(Path.Combine(Runtime.DataPath, "installation"));
        using var host = new Host(new HostOptions(), folder, tablet.Services);
        var app = new HeadlessApp(host, simulation: null, () => Simulated.RunFrame());

        new SignInCommands(app).SignIn(DemoAccounts.Get("quick"));

        Assert.Equal("Patient", Stage.SceneName);
        Assert.Null(Stage.Find(Simulation.OverlayName));
        // Shows that sign-in hands the password to the tablet's own Protect.
        Assert.Contains(LoginInfo.OfCode("QUICK1").Password, tablet.Protected);
    }

    [Fact]
    public void A_tablet_without_a_sensor_plugin_tells_the_patient_and_keeps_the_rest_working()
    {
        using var app = Start(new BareTablet { HasPlugin = false });
        var signIn = new SignInCommands(app);

        signIn.SignIn(DemoAccounts.Get("quick"));
        Assert.Equal("Patient", Stage.SceneName);
        app.UntilReady("StartSession", seconds: 120);
        app.Tap("StartSession");
        app.Wait(5);

        // A missing object gives null here, so the assertion fails with the expected text instead
        // of an exception.
        Assert.Equal(I18nMgr.instance._("NO_SENSOR_LINK"), Stage.Find("Hint")?.Get<Text>()?.Value);
        // The button must be ready again within a second, so that the patient can try once more.
        app.UntilReady("StartSession", seconds: 1);

        app.Tap("toResults");
        Assert.Equal(I18nMgr.instance._("NO_SENSOR_LINK"), Stage.Find("SensorNeeded")?.Get<Text>()?.Value);
        foreach (var page in (string[])["toMessages", "toSettings", "toToday"])
            app.Tap(page);
        Assert.Equal("Patient", Stage.SceneName);
    }

    [Fact]
    public void A_clinician_reaches_the_console_on_a_tablet_without_a_sensor_plugin()
    {
        using var app = Start(new BareTablet { HasPlugin = false });

        new SignInCommands(app).SignIn(DemoAccounts.Clinician);
        Assert.Equal("Dashboard", Stage.SceneName);

        app.UntilReady("ExercisesBtn");
        app.Tap("ExercisesBtn");
        // The inner quotation marks make the driver look for the text shown, not for an object's
        // name.
        app.UntilReady("\"Quick check\"");
        app.Tap("\"Quick check\"");
        app.Tap("StartPlanBtn");
        app.Wait(5);
        Assert.Equal(I18nMgr.instance._("NO_SENSOR_LINK"), Stage.Find("GateHint")?.Get<Text>()?.Value);
        // The gate is closed before the games are tried, so each of the two ways to the sensor is
        // refused on its own.
        app.Tap("GateCancel");

        app.Tap("toGames");
        app.Wait(5);
        Assert.Equal(I18nMgr.instance._("NO_SENSOR_LINK"), Stage.Find("gamesStatus")?.Get<Text>()?.Value);
        app.Tap("cancelGames");
        Assert.Equal("Dashboard", Stage.SceneName);
    }

    /// <summary>
    /// Either button must lead to the same message and then become ready again.
    /// </summary>
    [Theory]
    [InlineData("StartSession")]
    [InlineData("StartAerobic")]
    public void The_partner_edition_tells_its_patient_that_neither_the_sensor_nor_the_ring_can_connect(string button)
    {
        using var app = Start(new BareTablet { HasPlugin = false }, new HostOptions { IsPartner = true });

        new SignInCommands(app).SignIn(DemoAccounts.Partner);
        app.UntilReady(button, seconds: 120);
        app.Tap(button);
        app.Wait(5);

        Assert.Equal(I18nMgr.instance._("NO_SENSOR_LINK"), Stage.Find("Hint")?.Get<Text>()?.Value);
        app.UntilReady(button, seconds: 1);
    }

    public override void Dispose()
    {
        folder?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Call it once in a test: a second call would replace the field, and Dispose would close only
    /// the later folder. The caller disposes the app.
    /// </summary>
    private HeadlessApp Start(BareTablet tablet, HostOptions? options = null)
    {
        folder = new DataFolder(Path.Combine(Runtime.DataPath, "installation"));
        return new HeadlessApp(new Host(options ?? new HostOptions(), folder, tablet.Services), simulation: null, () => Simulated.RunFrame());
    }

    /// <summary>A device whose services do as little as they may. It has no Bluetooth.</summary>
    private sealed class BareTablet : IRingPlugin, IBrowser, IVoiceInput, IPermissions, IPush, ICalls, IInstaller, ISecrets
    {
        /// <summary>
        /// Marks protected text: "abc" becomes "sealed:abc" and comes back as "abc", while text
        /// without the mark gives null.
        /// </summary>
        private const string Seal = "sealed:";

        /// <summary>False for a device that lacks the sensor plugin altogether. With it, the plugin's radio never finds a device.</summary>
        public bool HasPlugin { get; init; } = true;

        /// <summary>
        /// The one object stands in for every service except the sensor plugin, which is null when
        /// the device lacks it.
        /// </summary>
        public TabletServices Services => new(HasPlugin ? AbsentPlugin.Instance : null, this, this, this, this, this, this, this, this);

        /// <summary>Every secret that the application asked to protect.</summary>
        public List<string> Protected { get; } = [];

        public string OwnCertificate => "";

        public int Progress => 0;

        /// <summary>
        /// Download starts nothing, so it counts as failed from the outset; otherwise a caller
        /// could wait for progress that never comes.
        /// </summary>
        public bool HasFailed => true;

        /// <summary>
        /// Listeners are dropped, as no token or message ever arrives.
        /// </summary>
        event Action<string> IPush.TokenReceived { add { } remove { } }

        event Action<PushMessage?> IPush.MessageReceived { add { } remove { } }

        public string Protect(string secret)
        {
            Protected.Add(secret);
            return Seal + secret;
        }

        public string? Unprotect(string protectedText) => protectedText.StartsWith(Seal, StringComparison.Ordinal) ? protectedText[Seal.Length..] : null;

        public bool Forget() => false;

        /// <summary>
        /// Answers at once, before returning, so that no caller is left waiting for push services.
        /// </summary>
        public void CheckAndFixDependencies(Action<PushDependencies> done) => done(PushDependencies.Unavailable);

        public void DeleteToken(Action<string?> done) => done(null);

        /// <summary>
        /// A test that starts a call by mistake fails here with a clear reason.
        /// </summary>
        public ICallEngine CreateEngine(string appId, ICallEvents events) => throw new NotSupportedException("This tablet makes no calls.");

        /// <summary>
        /// As everything is granted, Request has nothing to do.
        /// </summary>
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

        /// <summary>
        /// Null means that nothing has arrived; the other reads of the ring below answer the same.
        /// </summary>
        public string? BLEGetO2Packet() => null;

        public void WriteO2InfoCmd() { }

        public string? BLEGetO2InfoPaccket() => null;

        public string? GetO2Battery() => null;

        public void WriteO2ReadCmd(string fileName) { }

        public string? GetReadState() => null;

        public string? GetO2FileContent() => null;
    }
}
