using Tarvo.DemoClinic;
using static Aldimor.Accounts.SessionRenewal;

namespace Tarvo.Tests;

public sealed class SessionRenewalTests : ServerTest
{
    public SessionRenewalTests()
    {
        SignIn(DemoAccounts.Quick);
        LoginInfo.OfCode(DemoAccounts.Quick.Code!).SaveCredentials(fromCodeForm: true);
    }

    /// <summary>The queue and the messages' fetch each meet a 401 and renew the session in the same moment.</summary>
    [Fact]
    public void Two_renewals_at_once_sign_in_once_and_a_later_one_signs_in_again()
    {
        Server("expire");
        var signIns = Clinic.Requests("sign_in").Count;
        var outcomes = new List<Outcome>();

        var first = Config.Current.StartRoutine(Renew(outcomes.Add));
        var second = Config.Current.StartRoutine(Renew(outcomes.Add));
        RunUntil(() => first.IsDone && second.IsDone);
        Assert.Equal([Outcome.Renewed, Outcome.Renewed], outcomes);
        Assert.Equal(signIns + 1, Clinic.Requests("sign_in").Count);

        // Once it is over, its outcome is not handed to a renewal that a later refusal asks for.
        Server("expire");
        RunRoutine(Renew(outcomes.Add));
        Assert.Equal(signIns + 2, Clinic.Requests("sign_in").Count);
    }
}
