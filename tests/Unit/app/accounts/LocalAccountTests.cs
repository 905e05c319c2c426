/*
 * Checks which records a sign-in leaves in the tablet's database, and a few repairs and checks
 * around it. Most tests fill tables as earlier use would have, pass a made-up Answer to
 * LocalAccount.SaveUserInfoOnDatabase and read the tables back. The rule they share is that the
 * records of the patient who signs in stay, other patients' records go, and queued requests stay
 * whoever they belong to. The remaining tests cover handing the tablet over, mending queued JSON
 * and telling a patient's answer from other answers. The database is spawned anew for each case.
 */
using System.Globalization;
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class LocalAccountTests : StageTest
{
    /// <summary>
    /// A letter outside ASCII and a double quote make the round trip through storage meet both
    /// encoding and quoting.
    /// </summary>
    private const string Password = "pässw\"ord";

    private readonly DB db;

    public LocalAccountTests()
    {
        db = Spawn(new DB());
        // Has to be set before the first sign-in is saved, since the tests read the stored
        // password back through StoredPassword.Reveal.
        Tablet.Secrets = new DataProtectionSecrets(Path.Combine(Runtime.DataPath, "keys"));
    }

    [Fact]
    public void Another_patient_takes_the_last_ones_records_away_and_the_same_one_keeps_them_with_badges_earned_offline()
    {
        LocalAccount.SaveUserInfoOnDatabase(Answer(7, "ada@example.org", ["FIRST"], threshold: 90), Password);
        // Everything is read back as text: the threshold 90 as "90", the three videos joined by
        // hyphens, and the identifier made of first and last name.
        var stored = Assert.Single(db.Get("patients", ["pwd", "video_list", "identifier", "oxygen_saturation_threshold"]));
        Assert.Equal((Password, "a-b-c", "Ada Neri", "90"),
            (StoredPassword.Reveal(stored["pwd"]), stored["video_list"], stored["identifier"], stored["oxygen_saturation_threshold"]));
        db.Insert("patient_stats", new() { ["uid"] = 7, ["score"] = 50 });
        // This badge is in no answer from the server, so the second sign-in has to merge the
        // badges rather than replace them, and without doubling FIRST.
        db.Insert("patient_badges", new() { ["code"] = "OFFLINE" });
        db.Insert("requests", new() { ["sorting"] = 0, ["json"] = "{}", ["email"] = "ada@example.org" });

        LocalAccount.SaveUserInfoOnDatabase(Answer(7, "ada@example.org", ["FIRST"], threshold: 85), Password);
        Assert.Equal("85", db.First("patients", ["oxygen_saturation_threshold"])!["oxygen_saturation_threshold"]);
        Assert.Single(db.Get("patient_stats", ["score"]));
        Assert.Equal(["FIRST", "OFFLINE"], db.Get("patient_badges", ["code"]).Select(row => row["code"]));

        // A different id clears the statistics and the badges, even the one earned offline. The
        // queued request stays although it carries the earlier patient's address, since it has yet
        // to be sent.
        LocalAccount.SaveUserInfoOnDatabase(Answer(8, "bea@example.org", [], threshold: 90), "other");
        Assert.Equal("8", Assert.Single(db.Get("patients", ["id"]))["id"]);
        Assert.Empty(db.Get("patient_stats", ["score"]));
        Assert.Empty(db.Get("patient_badges", ["code"]));
        Assert.Single(db.Get("requests", ["json"]));
    }

    /// <summary>
    /// Another patient's sign-in clears the point from which a session broken off today would go on, and takes back the count of that
    /// session alone: not of one finished, nor of a day done before a repeat was broken off, nor of an earlier day.
    /// </summary>
    [Theory]
    [InlineData("today", 1, true, "5 ")]
    [InlineData("today", 2, true, "6 today")]
    [InlineData("today", 1, false, "6 today")]
    [InlineData("yesterday", 1, true, "6 yesterday")]
    public void Another_patients_sign_in_takes_back_the_count_of_a_session_broken_off_today(
        string day, int statistics, bool pointLeft, string counted)
    {
        var date = (day == "today" ? Clock.Today : Clock.Today.AddDays(-1)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        LocalAccount.SaveUserInfoOnDatabase(Answer(7, "ada@example.org", [], threshold: 90), Password);
        // One row stands for each time the day's sequence was done. With two, the day had counted
        // before the repeat was broken off, so the count of 6 must stand.
        for (var row = 0; row < statistics; row++)
            db.Insert("patient_stats", new() { ["uid"] = 7, ["date"] = date, ["score"] = 50, ["sequence_completed"] = 1 });
        if (pointLeft)
        {
            // This row is the point from which a broken-off session would go on; without it the
            // session counts as finished and nothing is taken back.
            db.Insert("sessions",
                new() { ["sequence_id"] = "P5", ["activity_index"] = 0, ["home_user_id"] = 7, ["session_type"] = "tarvo" });
        }
        db.Insert("patient_session", new() { ["patient_id"] = 7, ["session_number"] = 6, ["session_date"] = date });

        LocalAccount.SaveUserInfoOnDatabase(Answer(8, "bea@example.org", [], threshold: 90), "other");
        var record = Assert.Single(db.Get("patient_session", ["session_number", "session_date"]));
        // The date is swapped for its word so that the cases can name it. In "5 " the count has
        // gone from 6 to 5 and the session date is empty, hence the trailing space.
        Assert.Equal(counted, $"{record["session_number"]} {record["session_date"]}".Replace(date, day, StringComparison.Ordinal));
        // The point goes in every case, also where the count is kept.
        Assert.Empty(db.Get("sessions", ["sequence_id"]));
    }

    /// <param name="held">The patients of the clinician's list whose records the tablet holds; 7 is the one who signs in.</param>
    /// <param name="listed">
    /// Whether it holds them as patients too, as the list stores them; not after a damaged database, which carries records over only.
    /// </param>
    [Theory]
    [InlineData(new[] { 70, 7, 71 }, new[] { "7" }, true)]
    [InlineData(new[] { 70, 71 }, new string[0], true)]
    [InlineData(new[] { 70, 7 }, new[] { "7" }, false)]
    public void A_patient_among_her_clinicians_list_keeps_her_records_and_the_others_go_with_the_plans_but_not_the_queue(
        int[] held, string[] kept, bool listed)
    {
        foreach (var patient in held)
        {
            // Only patient 7 has the address that the answer below carries.
            var email = patient == 7 ? "ada@example.org" : $"{patient}@example.org";
            if (listed)
                db.Insert("patients", new() { ["id"] = patient, ["email"] = email, ["video_list"] = "", ["adaptive_tutorial"] = 1 });
            db.Insert("patient_stats", new() { ["uid"] = patient, ["score"] = 50 });
            db.Insert("messages", new() { ["patient_id"] = patient, ["code"] = "Hello" });
            db.Insert("sessions", new() { ["home_user_id"] = patient, ["activity_index"] = 1 });
        }
        db.Insert("plans", new() { ["id"] = 3, ["name"] = "Saved plan" });
        // The row names no patient, so with records of several patients on the tablet it can't be
        // credited to her; only the badges of the answer remain.
        db.Insert("patient_badges", new() { ["code"] = "EARNED_IN_THE_CONSOLE" });
        db.Insert("requests", new() { ["sorting"] = 0, ["json"] = "{}", ["email"] = "70@example.org" });

        LocalAccount.SaveUserInfoOnDatabase(Answer(7, "ada@example.org", ["FIRST"], threshold: 90), Password);

        // Each table names its patient in a column of its own. When 7 was not among those held,
        // all three must end up empty.
        Assert.All(
            [("patient_stats", "uid"), ("messages", "patient_id"), ("sessions", "home_user_id")],
            ((string Table, string Column) records) =>
                Assert.Equal(kept, db.Get(records.Table, [records.Column]).Select(row => row[records.Column])));
        Assert.Empty(db.Get("plans", ["id"]));
        Assert.Equal(["FIRST"], db.Get("patient_badges", ["code"]).Select(row => row["code"]));
        Assert.Single(db.Get("requests", ["json"]));

        // Her row is as her own sign-in writes it, with what only the tablet knew of her.
        var her = Assert.Single(db.Get("patients", ["id", "video_list", "adaptive_tutorial", "pwd"]));
        // The answer sets no adaptive_tutorial, so "1" can only come from a row of hers that was
        // there before. It is "0" when she was not held, and when only her records were, without a
        // patient row.
        Assert.Equal(("7", "a-b-c", listed && kept.Length > 0 ? "1" : "0", Password),
            (her["id"], her["video_list"], her["adaptive_tutorial"], StoredPassword.Reveal(her["pwd"])));
    }

    [Fact]
    public void A_handed_over_tablet_keeps_only_its_patients_records_and_programme()
    {
        foreach (var patient in (int[])[7, 70])
        {
            db.Insert("patients", new() { ["id"] = patient });
            db.Insert("patient_stats", new() { ["uid"] = patient });
            db.Insert("sequences", new() { ["patient_id"] = patient, ["sequence_id"] = $"{patient}2026" });
            // Exercises have no patient column and hang on their sequence alone, so they have to
            // be sorted out by the sequences' owner. The ids 7 and 70 give "72026" and "702026",
            // which a match on the first digit would confuse.
            db.Insert("exercises", new() { ["sequence_id"] = $"{patient}2026", ["code"] = "KNEE" });
            db.Insert("messages", new() { ["patient_id"] = patient, ["code"] = "Hello" });
        }

        LocalAccount.ForgetOtherPatients(7);

        Assert.All(
            [("patients", "id"), ("patient_stats", "uid"), ("sequences", "patient_id"), ("messages", "patient_id")],
            ((string Table, string Column) kept) => Assert.Equal("7", Assert.Single(db.Get(kept.Table, [kept.Column]))[kept.Column]));
        Assert.Equal("72026", Assert.Single(db.Get("exercises", ["sequence_id"]))["sequence_id"]);
    }

    [Fact]
    public void Queued_numbers_that_json_lacks_are_mended_and_other_bodies_are_left_alone()
    {
        // The three words are valid in no JSON number: infinity becomes 100, its negative -100 and
        // NaN 0. The second row has none of them and must come back unchanged.
        db.Insert("requests", new() { ["sorting"] = 0, ["json"] = DB.Escape("""{"a":Infinity,"b":-Infinity,"c":NaN}""") });
        db.Insert("requests", new() { ["sorting"] = 1, ["json"] = DB.Escape("""{"note":"fine"}""") });

        LocalAccount.FixRequestsInDB();

        Assert.Equal(["""{"a":100,"b":-100,"c":0}""", """{"note":"fine"}"""],
            db.Get("requests", ["json"], sorting: "sorting").Select(row => row["json"]));
    }

    /// <summary>
    /// Status and id both count: a 401 is refused even though its body names patient 7. Zero,
    /// negative ids down to the smallest int, a missing id and one that is not a number all give
    /// null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":{"patient_id":7},"patient":{"email":"ada@example.org"}}""", true)]
    [InlineData(200, """{"data":{"patient_id":-1},"patient":{"email":"ada@example.org"}}""", false)]
    [InlineData(200, """{"data":{"patient_id":0},"patient":{"email":"ada@example.org"}}""", false)]
    [InlineData(200, """{"data":{"patient_id":-2147483648}}""", false)]
    [InlineData(200, """{"data":{},"patient":{"email":"ada@example.org"}}""", false)]
    [InlineData(200, """{"data":{"patient_id":"seven"}}""", false)]
    [InlineData(401, """{"data":{"patient_id":7}}""", false)]
    public void Only_an_answer_that_names_a_patient_by_a_positive_id_is_taken_as_a_patients_sign_in(int status, string body, bool taken) =>
        Assert.Equal(taken, LoginJson.OfPatient(new Response(status, body)) is not null);

    /// <summary>
    /// The name is the same for every id, so tests tell patients apart by id. The address is given
    /// twice, in data and in patient, and both must agree.
    /// </summary>
    private static LoginJson Answer(int id, string email, string[] badges, int threshold) => new()
    {
        data = new() { patient_id = id, email = email },
        patient = new()
        {
            name = "Ada",
            lastname = "Neri",
            email = email,
            video_list = ["a", "b", "c"],
            oxygen_saturation_threshold = threshold,
            badges = [.. badges.Select(code => new Badge { badge_code = code })],
        },
    };
}
