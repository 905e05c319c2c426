using System.Text.Json;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>
/// A clinic's servers on loopback: REST, media, translations, games and mail. It runs inside this process on threads of its own and
/// keeps its port, its state and its record of requests in one folder. Any thread may call it.
/// </summary>
public sealed class Clinic : IDisposable
{
    private readonly ClinicStore store;
    private readonly RequestRecord record;
    private readonly LoopbackServer http;

    private Clinic(string folder, InstallerNames installers, string assetsFolder)
    {
        Directory.CreateDirectory(folder);

        // The signing key, whose fingerprint the host reads as soon as the clinic has started, and the texts and the state that the first
        // requests need are made on workers while the server starts.
        Background.Run(() => SignerFingerprint);
        Background.Run(() => TextTables.Shared);
        store = new ClinicStore(folder);
        store.Prepare();
        record = new RequestRecord(folder);
        var dispatcher = new Dispatcher(store, record, Faults, new MediaLibrary(assetsFolder), installers);
        http = LoopbackServer.Start(folder, dispatcher.ServeAsync);
        Mail = new MailServer(folder, http.Port + LoopbackServer.PortCount);
    }

    /// <summary>Scheme, host and port: the same at every start on the same folder.</summary>
    public string Origin => $"http://127.0.0.1:{http.Port}";

    /// <summary>The REST address, ending with "/api/v1/app/".</summary>
    public string Server => Origin + Routes.ApiRoot;

    public string MediaServer => Origin + FileEndpoints.MediaRoot;

    public string GamesServer => Origin + FileEndpoints.GamesRoot;

    /// <summary>Where the companion application's depots are, ending with "/".</summary>
    public string CompanionServer => Origin + InstallerEndpoints.CompanionRoot;

    /// <summary>The SHA-256 fingerprint, in hexadecimal, of the key that signs the genuine installers.</summary>
    public static string SignerFingerprint => InstallerEndpoints.Fingerprint;

    public MailServer Mail { get; }

    /// <summary>The ways in which the clinic has been told to misbehave. They end with the process.</summary>
    public Faults Faults { get; } = new();

    /// <summary>Starts the servers. A new folder is filled with the demo's people, dated from today, so set the clock first.</summary>
    /// <param name="folder">Where the clinic keeps what it remembers; not inside the application's data.</param>
    /// <param name="installers">Whom the installers that it offers are made out to.</param>
    /// <param name="assetsFolder">The media and games that it serves; "clinic" in the application's assets when omitted.</param>
    /// <exception cref="IOException">The folder cannot be written, or its port is taken.</exception>
    public static Clinic Start(string folder, InstallerNames installers, string? assetsFolder = null) =>
        new(Path.GetFullPath(folder), installers, assetsFolder ?? Path.Combine(Runtime.AssetsPath, "clinic"));

    /// <summary>Every request that has arrived on a path containing the text, over all starts, oldest first, duplicates too.</summary>
    public IReadOnlyList<Arrival> Requests(string pathPart = "") =>
        [.. record.Read().Where(arrival => arrival.Path.Contains(pathPart, StringComparison.Ordinal))];

    /// <summary>All that the clinic remembers, as one line of JSON.</summary>
    public string StateJson() => store.Use(state => JsonSerializer.Serialize(state));

    /// <summary>What the clinic has counted for a patient.</summary>
    public Progress ProgressOf(DemoAccount patient) => store.Use(state => state.PatientOf(patient).Progress);

    /// <summary>Replaces a patient's programme. The tablet gets it at its next sign-in.</summary>
    public void Prescribe(DemoAccount patient, Programme programme)
    {
        foreach (var item in programme.Cycle.SelectMany(session => session.Items))
            Catalogue.Get(item.Code);
        store.Change(state => state.PatientOf(patient).Prescribed = programme);
    }

    /// <summary>Leaves a message from the clinician, to be delivered once.</summary>
    public void SendMessage(DemoAccount patient, string text) =>
        store.Change(state => state.PatientOf(patient).Messages.Add(new Message(text, Clock.Now)));

    /// <summary>Has the sign-in answer list the introduction's videos that many times over.</summary>
    public void RepeatIntroduction(DemoAccount patient, int times) =>
        store.Change(state => state.PatientOf(patient).IntroductionRepeats = times);

    /// <summary>Changes the password that goes with an account's e-mail address.</summary>
    public void SetPassword(DemoAccount account, string password) => store.Change(state =>
    {
        if (account == DemoAccounts.Clinician)
            state.ClinicianPassword = password;
        else
            state.PatientOf(account).Password = password;
    });

    /// <summary>Forgets every token, so that each signed request is refused until the next sign-in.</summary>
    public void ExpireTokens() => store.Change(state => state.Tokens.Clear());

    /// <summary>Adds made-up people to the clinician's list.</summary>
    public void AddPatients(int count) => store.Change(state => Patients.AddCrowd(state, count));

    /// <summary>Offers the installer at an address as a newer version of the application; null withdraws the offer.</summary>
    public void OfferUpdate(string? url) => store.Change(state => state.UpdateUrl = url);

    public void Dispose()
    {
        http.Dispose();
        Mail.Dispose();
    }
}
