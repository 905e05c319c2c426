/*
 * Starts a clinic before each test, stops it afterwards, and gives the tests their common
 * requests. Get and Post go through Send, which adds the headers held in Session; SignIn fills
 * Session from its answer, so it comes before requests that need a user. Restart replaces the
 * server but keeps both the folder and Session, so a test can carry on as the same user.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

/// <summary>A demo clinic on a folder of its own, and a bare HTTP client that keeps the headers of its last sign-in.</summary>
public abstract class ClinicTest : StageTest
{
    protected static readonly string[] AuthenticationHeaders = ["token-type", "uid", "expiry", "access-token", "client"];

    protected static readonly InstallerNames Installers = new("org.example.tablet", "org.example.companion");

    private readonly HttpClient http = new();

    protected ClinicTest()
    {
        // After the base's constructor, which gives the test its data folder.
        (Folder, AssetsFolder) = (Path.Combine(Runtime.DataPath, "clinic"), Path.Combine(Runtime.DataPath, "assets"));
        Clinic = Clinic.Start(Folder, Installers, AssetsFolder);
    }

    protected Clinic Clinic { get; private set; }

    protected Dictionary<string, string> Session { get; } = [];

    protected string Folder { get; }

    protected string AssetsFolder { get; }

    public override void Dispose()
    {
        http.Dispose();
        Clinic.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The old clinic must stop first, since a second one on a folder in use throws an IOException.
    /// The clock moves while none is running.
    /// </summary>
    protected void Restart(int daysLater = 0)
    {
        Clinic.Dispose();
        Simulated.Advance(TimeSpan.FromDays(daysLater));
        Clinic = Clinic.Start(Folder, Installers, AssetsFolder);
    }

    protected IReadOnlyList<string> Command(string line) => ClinicCommands.Run(Clinic, line.Split(' '));

    /// <summary>
    /// An account without a code signs in by e-mail, as a professional if it has no patient.
    /// </summary>
    protected Received SignIn(DemoAccount account) => account.Code == ""
        ? SignIn(account.PatientId is null ? "professionals" : "home_users", account.Email, account.Password)
        : SignInByCode(account.Code);

    /// <summary>
    /// A code of six characters, such as QUICK1, belongs to link_users; any other length goes to
    /// home_users.
    /// </summary>
    protected Received SignInByCode(string code) =>
        SignIn(code.Length == 6 ? "link_users" : "home_users", code + DemoAccount.CodeDomain, code + DemoAccount.CodePasswordSuffix);

    protected Received SignIn(string prefix, string email, string password)
    {
        var answer = Post(prefix + "/auth/sign_in.json", new { email, password });
        // Copies only the headers that came, so an answer without them leaves the earlier session
        // in place.
        foreach (var name in AuthenticationHeaders.Where(answer.Headers.ContainsKey))
            Session[name] = answer.Headers[name];
        return answer;
    }

    protected JsonNode Period(string prefix = "link_users") =>
        Assert.Single(Post(prefix + "/home_personal_sequences?patient_id=", "{}").List);

    /// <param name="path">A path of the REST server, or a whole address.</param>
    protected Received Get(string path) => Send(HttpMethod.Get, path);

    /// <summary>
    /// A string is sent as it stands, taken to be JSON already; anything else is serialized.
    /// </summary>
    protected Received Post(string path, object body) => Send(HttpMethod.Post, path, body as string ?? JsonSerializer.Serialize(body));

    protected Received Send(HttpMethod method, string path, string? body = null)
    {
        // Keeps ".." and "%2F" as written, so that the server and not the client has to deal with
        // them.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(method, new Uri(path.Contains("://") ? path : Clinic.Server + path, asWritten));
        request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        // Without this, a pooled connection to a stopped clinic could be used again after a
        // restart.
        request.Headers.ConnectionClose = true;
        foreach (var (name, value) in Session)
            request.Headers.Add(name, value);

        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        // Header names are matched in any case, and only the first value of each is kept.
        var headers = response.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.First(), StringComparer.OrdinalIgnoreCase);
        return new Received((int)response.StatusCode, reader.ReadToEnd(), headers);
    }

    protected sealed record Received(int Status, string Text, Dictionary<string, string> Headers)
    {
        /// <summary>
        /// A status of 300 or more throws with the body in its message, so a test that expects JSON
        /// shows what the server said instead.
        /// </summary>
        public JsonNode Json => Status < 300 ? JsonNode.Parse(Text)! : throw new InvalidOperationException($"{Status}: {Text}");

        /// <summary>
        /// Leaves out null elements.
        /// </summary>
        public List<JsonNode> List => [.. Json.AsArray().OfType<JsonNode>()];
    }
}
