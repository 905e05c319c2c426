/*
 * Sends calls to the clinic server and checks how the stored session signs them, when an answer
 * renews it, and what reaches the log and the database file. SignIn fills the session that later
 * calls draw on, so a test that needs a signed call signs in first. Session reads the stored row
 * anew at each use, which lets a test compare it before and after a call.
 */
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class CallTests : ServerTest
{
    private static DbRow Session => StoredSession("access_token", "expiry", "client", "uid", "email", "LinkCode");

    [Fact]
    public void A_sign_in_signs_the_calls_that_follow_and_no_secret_reaches_the_log()
    {
        // The same call is refused before the sign-in, which shows that the 200 below is owed to
        // the session.
        Assert.Equal(401, Send((done, mb) => new Get("").do_call(Helper.ActualUrl(Api.Polls), done, mb)).code);

        SignIn(DemoAccounts.Patient);
        Assert.Equal(200, Send((done, mb) => new Get(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.Polls), done, mb)).code);
        Assert.EndsWith("link_users/get_polls", Clinic.Requests()[^1].Path);
        BufferedRequestsMgr.Add(Helper.ActualUrl(Api.RepetitionResult), "{}");

        var log = string.Join('\n', LogLines);
        // The sign-in has to be in the log with its password cut out; otherwise an empty log would
        // pass the checks that follow.
        Assert.Contains("\"password\":...}", log);
        Assert.All([DemoAccounts.Patient.Code, Session["access_token"], Session["client"]],
            secret => Assert.DoesNotContain(secret, log, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_file_keeps_the_sessions_secrets_protected_and_the_clinic_gets_them_as_it_gave_them()
    {
        SignIn(DemoAccounts.Patient);
        Assert.Equal(200, Send((done, mb) => new Get(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.Polls), done, mb)).code);

        var stored = Assert.Single(Db.Get("session", ["access_token", "client"]));
        // Db.Get returns the columns as they are stored, in protected form, while Session gives
        // the values that the clinic issued. The call above succeeded, so the clinic received the
        // latter.
        Assert.All(stored.Values, value => Assert.True(StoredSecret.IsProtected(value), value));
        var file = FileText();
        Assert.All([Session["access_token"], Session["client"]], secret => Assert.DoesNotContain(secret, file, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(200, "new", "new", "2")]
    [InlineData(201, "", "old", "2")]
    [InlineData(200, null, "old", "1")]
    [InlineData(204, "new", "old", "1")]
    [InlineData(401, "new", "old", "1")]
    public void Only_an_accepted_answer_with_every_header_renews_the_session(int code, string? token, string storedToken, string expiry)
    {
        // With no session stored yet, an accepted answer whose token is empty must not create one.
        new Get("Ada@Example.org").UpdateSession("url", Answer(200, "", "0"));
        Assert.Empty(Column("session", "uid"));

        new Get("Ada@Example.org").UpdateSession("url", Answer(200, "old", "1"));
        // An empty token keeps the old one but still renews the expiry, as in the 201 case. A
        // missing token header, or a code such as 204 or 401, leaves both as they were.
        new Get("Ada@Example.org").UpdateSession("url", Answer(code, token, "2"));
        // The values follow the column order given in Session. The address is stored in small
        // letters, and the link code keeps its leading zero.
        Assert.Equal([storedToken, expiry, "c", "ada", "ada@example.org", "012345"], Session.Values);

        static Response Answer(int code, string? token, string expiry)
        {
            Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase)
            {
                ["Token-Type"] = "Bearer",
                ["uid"] = "ada",
                ["client"] = "c",
                ["expiry"] = expiry,
                ["linkcode"] = "012345",
            };
            // Null leaves the header out altogether, which is a different case from a header with
            // an empty value.
            if (token is not null)
                headers["access-token"] = token;
            return new Response(code, "", headers);
        }
    }

    [Fact]
    public void An_edit_goes_out_as_a_post_and_a_sign_out_or_a_dead_server_leaves_the_session()
    {
        SignIn(DemoAccounts.Clinician);
        var before = Session.Values.ToList();
        var body = new JsonBody { ["notes"] = "\"è\"\\\n" };

        // A Put travels as a POST, and the quotes, accent, backslash and line break in the notes
        // must survive the way into JSON and back.
        Send((done, mb) => new Put("").do_call(Helper.ActualUrl(Api.Patient("101")), body, done, mb));
        Assert.Equal(("POST", "\"è\"\\\n"), (Clinic.Requests()[^1].Method, (string?)Clinic.Requests()[^1].Body!["notes"]));
        Assert.Equal(200, Send((done, mb) => new Delete("").do_call(Helper.ActualUrl(Api.ProfessionalSignOut), done, mb)).code);

        Server("drop");
        // A dropped connection and an address that cannot be parsed must both come back as code 0
        // with an empty body, not as an exception.
        foreach (var url in (string[])[Helper.ActualUrl(Api.Patients), "not an address"])
            Assert.Equal(new Response(0, ""), Send((done, mb) => new Get("").do_call(url, done, mb)));
        Assert.Equal(before, Session.Values);
    }

    /// <summary>
    /// Each character after the first two becomes a star, so "Mario" turns into "Ma***" and "Bo"
    /// stays whole. A name is starred inside name_lastname, while the outer "Plan" is left
    /// readable.
    /// </summary>
    [Fact]
    public void Personal_data_is_starred_out() =>
        Assert.Equal("""{"email":"ma***@ex*****.co***","name":"Plan","name_lastname":{"name":"Ma***","lastname":"Bo"}}""",
            AbsCall.Obfuscate("""{"email":"mario@example.co.uk","name":"Plan","name_lastname":{"name":"Mario","lastname":"Bo"}}"""));
}
