using Tarvo.DemoClinic;
using Tarvo.Engine;

namespace Tarvo.Driver;

/// <summary>Signs in as a user would: by typing on the first screen.</summary>
internal sealed class SignInCommands(HeadlessApp app) : ICommands
{
    private const int ShortCodeLength = 5;
    private const double PatienceSeconds = 120;

    public IEnumerable<Command> All => [new("signin ROLE", "signs a demo account in, and waits for its home; fails at once on a folder that is signed in", SignIn)];

    private void SignIn(Arguments arguments) => SignIn(DemoAccounts.Get(arguments.TakeLast()));

    /// <summary>Signs the account in from the sign-in's first screen, and remembers it for a monkey that signs out.</summary>
    public void SignIn(DemoAccount account)
    {
        app.SignedInAs = account;

        // A data folder that a run has signed in opens on its home, where there is no sign-in to wait for.
        var first = new Target("toOldLogin");
        if (!app.RunUntil(() => first.TapPoint() is not null || Stage.SceneName is SceneCatalog.Patient or SceneCatalog.Dashboard))
            throw new CommandException($"after {HeadlessApp.UsualPatienceSeconds} s {first.WhyNoTap()}");
        if (first.TapPoint() is null)
            throw new CommandException($"this data folder is signed in already: the scene is {Stage.SceneName}");

        if (account.Code is not ([_, ..] and var code))
            WithEmail(account);
        else if (code.Length == ShortCodeLength)
            WithShortCode(code);
        else
            WithCode(code);

        if (!app.RunUntil(() => Stage.SceneName != SceneCatalog.Login, PatienceSeconds))
            throw new CommandException($"{account.Role} is still at the sign-in");
    }

    private void WithCode(string code)
    {
        app.Tap("CodeBoxesBox1");
        app.Type(code);
        app.Tap("LoginButton");
    }

    private void WithShortCode(string code)
    {
        app.Tap("toOldLogin");
        if (Stage.Find("toShortCode") != null)
            app.Tap("toShortCode");
        app.Fill("Code", code);
        app.Tap("LoginButtonCode");
    }

    private void WithEmail(DemoAccount account)
    {
        app.Tap("toOldLogin");
        app.Fill("Username", account.Email!);
        app.Fill("Password", account.Password!);
        app.Tap("LoginButtonEmail");
    }
}
