using Tarvo.DemoClinic;
using Tarvo.Desktop;

namespace Tarvo.Tests;

/// <summary>A scene with the log, the configuration and the database, set up for a demo clinic of its own.</summary>
public abstract class ServerTest : StageTest
{
    protected ServerTest()
    {
        Clinic = Deployment.StartClinic(Path.Combine(Runtime.DataPath, "clinic"), Path.Combine(Runtime.DataPath, "assets"));
        StartApplication();
    }

    protected Clinic Clinic { get; }

    protected static DB Db => DB.Current;

    public override void Dispose()
    {
        Clinic.Dispose();
        User.id = "";
        User.xp = 0;
        User.ForgetSessionStart();
        base.Dispose();
    }

    /// <summary>Loses every object and routine, as a kill does, and starts again on the same files.</summary>
    protected static void KillAndRestart()
    {
        foreach (var root in Stage.Roots.Reverse().ToList())
            root.DestroyNow();
        StartApplication();
    }

    protected static List<string> Column(string table, string column, string sorting = DB.RowId) =>
        [.. Db.Get(table, [column], null, sorting).Select(row => row[column])];

    /// <summary>The stored session as the clinic gave it, its secrets read back.</summary>
    protected static DbRow StoredSession(params string[] columns) =>
        new(Assert.Single(Db.Get("session", columns)).ToDictionary(column => column.Key,
            column => column.Key is "access_token" or "client" ? StoredSecret.Reveal(column.Value, clear => clear) : column.Value));

    /// <summary>Every byte of the database's file, and of its journal, as text.</summary>
    protected static string FileText() =>
        string.Concat(((string[])[DB.FilePath, DB.FilePath + "-journal"]).Where(File.Exists)
            .Select(file => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file))));

    protected void Server(string command) => ClinicCommands.Run(Clinic, command.Split(' '));

    protected Response Send(Func<Action<Response>, Behaviour, IEnumerator> call)
    {
        var answers = new List<Response>();
        RunRoutine(call(answers.Add, Config.Current));
        return Assert.Single(answers);
    }

    /// <summary>Signs the clinician or a patient with a six-character code in, as far as storage is concerned.</summary>
    protected void SignIn(DemoAccount account)
    {
        var isPatient = account.PatientId is not null;
        var uid = isPatient ? account.Code + DemoAccount.CodeDomain : account.Email;
        var password = isPatient ? account.Code + DemoAccount.CodePasswordSuffix : account.Password;
        var body = new JsonBody { ["email"] = uid, ["password"] = password };
        var url = Helper.ActualUrl(isPatient ? Api.LinkSignIn : Api.ProfessionalSignIn);
        Assert.Equal(200, Send((done, mb) => new Post(isPatient ? uid : "").do_call(url, body, done, mb)).code);
        Db.Insert("credentials", new() { ["uid"] = uid }, delete: true);
        Db.Insert("pt", new() { ["email"] = uid }, delete: true);
        User.id = DbText.Of(account.PatientId);
    }

    protected void Replay()
    {
        var ends = 0;
        RunRoutine(BufferedRequestsMgr.Process(() => ends++, Config.Current));
        RunUntil(() => !BufferedRequestsMgr.IsReplaying);
        Assert.Equal(1, ends);
    }

    private static void StartApplication()
    {
        Spawn(new Aldimor.Storage.Logging.Log());
        Spawn(new Config());
        Spawn(new DB());
    }
}
