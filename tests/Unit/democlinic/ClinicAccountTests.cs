/*
 * Tests who may sign in to the demo clinic, by which route, and what it keeps for each account. A
 * test signs in, and the inherited Get, Post and Send then act for the account that signed in
 * last. Restart separates what the clinic has stored from what it only held in memory, so checks
 * after it are about persistence. Answers are read as JSON, with sign-in details taken from the
 * headers.
 */
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public class ClinicAccountTests : ClinicTest
{
    [Fact]
    public void Every_account_signs_in_and_only_a_sign_in_carries_the_headers()
    {
        foreach (var account in DemoAccounts.All)
        {
            var answer = SignIn(account);
            Assert.All(AuthenticationHeaders, name => Assert.NotEmpty(answer.Headers[name]));
            Assert.Equal(answer.Headers["uid"].ToLowerInvariant(), (string?)answer.Json["data"]!["email"]);
            Assert.DoesNotContain("LinkCode", answer.Headers.Keys);

            // An ordinary request made while signed in succeeds, yet must not repeat the
            // authentication headers.
            var other = Get("commons/get_generic_videos");
            Assert.Equal(200, other.Status);
            Assert.DoesNotContain(AuthenticationHeaders, other.Headers.ContainsKey);
        }
    }

    [Fact]
    public void Patients_added_after_one_with_the_largest_id_take_free_ids()
    {
        var state = new ClinicState();
        Patients.AddCrowd(state, 1);
        // With int.MaxValue taken, the largest id plus one would overflow. The first crowd patient
        // got 201, so the next two must get 202 and 203.
        state.Patients.Add(Patients.Registered(int.MaxValue, state.Patients[0].Person));

        Patients.AddCrowd(state, 2);
        Assert.Equal([201, int.MaxValue, 202, 203], state.Patients.Select(patient => patient.Id));
    }

    [Fact]
    public void Wrong_credentials_and_missing_foreign_or_spent_tokens_are_refused()
    {
        var patient = DemoAccounts.Email;
        Assert.Equal(401, SignIn("home_users", patient.Email, "wrong").Status);
        // The email address does not serve as its own password here, unlike the uid of a patient
        // who was handed a tablet.
        Assert.Equal(401, SignIn("home_users", patient.Email, patient.Email).Status);
        Assert.Equal(401, SignIn("home_users", "demo5" + DemoAccount.CodeDomain, "").Status);
        // These two use the right email and password on the wrong route, so an account is tied to
        // its kind of user.
        Assert.Equal(401, SignIn("professionals", patient.Email, patient.Password).Status);
        Assert.Equal(401, SignIn("link_users", patient.Email, patient.Password).Status);
        // No sign-in has succeeded so far, so this request carries no valid token.
        Assert.Equal(401, Get("home_users/get_polls").Status);

        SignIn(DemoAccounts.Patient);
        Assert.Equal(401, Get("professionals/patients").Status);
        // This patient's token is refused for polls under home_users, while the symptoms under the
        // same prefix are answered, for a short locale as well as a full one.
        Assert.Equal(401, Get("home_users/get_polls").Status);
        Assert.NotEmpty(Get("home_users/symptoms/?moment=before&locale=it").Json["symptoms"]!.AsArray());
        Assert.NotEmpty(Get("home_users/symptoms/?moment=after&locale=it-IT").Json["symptoms"]!.AsArray());
        Assert.Equal(200, Send(HttpMethod.Delete, "home_users/auth/sign_out").Status);
        // The sign-out went through home_users, but it ends the token for link_users too.
        Assert.Equal(401, Get("link_users/get_polls").Status);
    }

    [Fact]
    public void Consent_a_new_password_answers_and_messages_are_asked_for_or_delivered_with_every_answer_in_its_language()
    {
        var consent = SignIn(DemoAccounts.Consent).Json["consent"]!;
        Post("link_users/accept_consent", new { consent_filename = consent["filename_consent"], version = $"{consent["version"]}" });
        Assert.True((bool)SignIn(DemoAccounts.NewPassword).Json["password_to_set"]!);
        Post("home_users/change_password.json", new { password = "l'été \"2\"" });
        SignIn(DemoAccounts.Questionnaire);
        // One questionnaire is open. The post with an empty date and the answers "1:9" gets 422;
        // the one with a date and "1:2;3:4" is what leaves the list empty after the restart.
        Assert.Single(Get("link_users/get_polls").Json["questionnaires"]!.AsArray());
        Assert.Equal(422, Post("link_users/send_answers", new { questionnaire_id = "1", answers_date = "", answers = "1:9" }).Status);
        Post("link_users/send_answers", new { questionnaire_id = "1", answers_date = "2026-03-02", answers = "1:2;3:4" });
        SignIn(DemoAccounts.Patient);
        // Reading the messages does not use them up: the same three come again after the restart.
        Assert.Equal(3, Post("link_users/home_personal_sentences", new { patient_id = "101" }).List.Count);

        Restart();

        // A tablet that lost its copies gets them again, in the language asked for last.
        Assert.Equal(3, Post("link_users/home_personal_sentences", new { patient_id = "101" }).List.Count);
        // Asking for the version with a language code also sets the language of later messages, so
        // the same three now come in Italian.
        Get("commons/get_version?code=it-IT");
        var again = Post("link_users/home_personal_sentences", new { patient_id = "101" }).List;
        Assert.Equal(3, again.Count);
        Assert.Contains(again, message => ((string?)message["code"])!.StartsWith("Cinque sedute fatte", StringComparison.Ordinal));
        // From here each check reads back a change made before the restart: the consent is no
        // longer asked for, the old password fails, and the new one works with its accent and
        // quotes intact.
        Assert.Null(SignIn(DemoAccounts.Consent).Json["consent"]);
        Assert.Equal(401, SignIn(DemoAccounts.NewPassword).Status);
        Assert.False((bool)SignIn("home_users", DemoAccounts.NewPassword.Email, "l'été \"2\"").Json["password_to_set"]!);
        SignIn(DemoAccounts.Questionnaire);
        Assert.Empty(Get("link_users/get_polls").Json["questionnaires"]!.AsArray());
    }

    [Fact]
    public void The_link_flow_ends_on_a_code_that_signs_in()
    {
        var account = DemoAccounts.Link;
        // Each step takes its address from the one before: the first sign-in names the server to
        // link to, signing in there gives the code, and registering the tablet gives the address
        // that completes the link.
        var server = SignIn(account).Headers["LinkUrl"] + "/api/v1/app/";
        var code = SignIn(server + "home_users", account.Email, account.Password).Headers["LinkCode"];
        var registered = Post(server + "commons/add_tarvo_tablet_and_sensor", new { uuid = "T1", bt_address = "" });
        Assert.Equal(200, Post(registered.Headers["linkUrl"] + "/api/v1/app/home_users/set_lumivo_home_complete", "").Status);

        var answer = SignInByCode(code);

        // The completion was posted without signing in by code, yet it shows on the patient whom
        // the code signs in.
        Assert.True((bool)answer.Json["patient"]!["lumivo_home_complete"]!);
        Assert.DoesNotContain("LinkCode", answer.Headers.Keys);
    }

    [Fact]
    public void A_registered_patient_stays_and_can_be_edited_and_handed_a_tablet()
    {
        // Only the weight varies, so the second post differs from the first in one value that the
        // test can look for.
        static object Form(int weight) => new
        {
            user_typology = "acl",
            surgery_date = "001-01-01",
            birth_date = "1990-05-01",
            weight,
            height = 175,
            bmi = 22.9,
            notes = "",
            side = "left",
            gender = "male",
            name = "Noël",
            lastname = "O'Neil",
            use_imperial = 1,
        };
        // The professional's credentials travel in the body and are checked there: a wrong
        // password gives the text "null" in place of a uid.
        Received HandOver(string password, object? email) => Post(
            "professionals/set_patient_home",
            new { professional_email = DemoAccounts.Clinician.Email, professional_password = password, user_email = email });

        SignIn(DemoAccounts.Clinician);
        var id = (int)Post("professionals/patients", Form(70)).Json["id"]!;
        // With an id in the path the post edits that patient. After the restart the last patient
        // has the same id and weighs 72, not 70.
        Post($"professionals/patients/{id}", Form(72));
        Restart();

        var patient = Get("professionals/patients").List[^1];
        Assert.Equal((id, "Noël O'Neil", 72), ((int)patient["id"]!, (string?)patient["identifier"], (int)patient["weight"]!));
        Assert.NotEmpty(Post("home_users/personal_sequences", new { patient_id = $"{id}" }).List[0]["sessions"]!.AsArray());
        Assert.All(Get("professionals/get_saved_sequences").List, plan => Assert.NotEmpty(plan["saved_sequences_exercises"]!.AsArray()));
        Assert.Equal("null", HandOver("wrong", patient["email"]).Text);
        var uid = (string)HandOver(DemoAccounts.Clinician.Password, patient["email"]).Json["uid"]!;
        // The uid from the hand-over is also the password, and it leads to the patient registered
        // above, who has no session done yet.
        Assert.Equal(id, (int)SignIn("home_users", uid, uid).Json["data"]!["patient_id"]!);
        Assert.Equal(0, (int)Period("home_users")["session_done"]!);
    }
}
