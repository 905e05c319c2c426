using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>The figures of sessions that a run on a full disk left in its note, as the next run takes them up.</summary>
public sealed class FullDiskNoteTests : AppTest
{
    private const string Patient = "7";

    /// <summary>
    /// A run that stored a noted session's row and ended before it renewed the note stores it no second time; one that ended before it
    /// stored it loses nothing. Two sessions alike are two rows, whether the next run stores both or finds one stored, and a row alike that
    /// was stored before the note was written is another session's. The exercises' scores go with the row, as often.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(2, 0, 0, 2)]
    [InlineData(2, 1, 0, 2)]
    [InlineData(1, 0, 1, 2)]
    public void A_noted_session_is_stored_once_whether_or_not_the_run_that_noted_it_stored_it(
        int noted, int storedSince, int alikeBefore, int rows)
    {
        Db.Insert("sequences", new() { ["patient_id"] = Patient, ["patient_xp"] = 500 });
        for (var row = 0; row < alikeBefore; row++)
            Db.Insert("patient_stats", Figures());
        FullDiskNote.NoteKept(Enumerable.Repeat(new KeptSession(Patient, null, Figures(), [Score], 600), noted), [], [], [], []);
        Assert.True(FullDiskNote.HoldsKept, "the note holds what a close would lose");
        // Stored as the next run stores it, with the experience, but not yet dropped from the note.
        for (var row = 0; row < storedSince; row++)
            Db.InTransaction(() =>
            {
                Db.Insert("patient_stats", Figures());
                Score.Store(Patient);
                Db.UpdateSet("sequences", new() { ["patient_xp"] = 600 }, new() { ["patient_id"] = Patient });
            });

        Restart();
        Assert.Equal(rows, History.Sessions(Patient).Count);
        Assert.Equal((rows, "600"), (Db.Get("patient_stats", ["uid"]).Count, Db.First("sequences", ["patient_xp"])!["patient_xp"]));
        Restart();
        Assert.Equal((rows, 0), (History.Sessions(Patient).Count, FullDiskNote.Sessions.Count));
        Assert.Equal(Enumerable.Repeat("81.5", noted),
            Db.Get("bonus_exercises", ["score"], new() { ["uid"] = Patient, ["exercise_name"] = Score.Code }).Select(row => row["score"]));
    }

    /// <summary>
    /// A session whose first exercise was stored before the disk filled rewrites that row with what the later ones added, however often
    /// the next runs take it up; one that the note cannot carry leaves its patient noted as one whose records are lost.
    /// </summary>
    [Fact]
    public void A_noted_session_rewrites_its_stored_row_and_one_that_does_not_fit_is_noted_as_lost()
    {
        var row = Db.Insert("patient_stats", Figures(seconds: 250));
        var unfitting = Figures();
        unfitting["sequence_id"] = new string('x', 1200);
        FullDiskNote.NoteKept([new KeptSession(Patient, row, Figures(), []), new KeptSession("8", null, unfitting, [])], [], [], [], []);
        Assert.False(FullDiskNote.HoldsKept, "a close would lose the figures left out");

        Restart();
        Assert.Equal(["288"], Db.Get("patient_stats", ["duration"]).Select(stored => stored["duration"]));
        Assert.Equal((false, true), (FullDiskNote.LostRecordsOf(Patient), FullDiskNote.LostRecordsOf("8")));
        Assert.Empty(History.Sessions("8"));
    }

    /// <summary>
    /// A record of the sessions done that a run noted is stored by the next one, once, unless a later session is stored already; a mark
    /// of an exercise done is stored once, however often it is noted.
    /// </summary>
    [Theory]
    [InlineData(null, "6 2026-03-02")]
    [InlineData(5, "6 2026-03-02")]
    [InlineData(7, "7 2026-03-03")]
    public void A_noted_count_of_sessions_done_is_stored_unless_a_later_one_is_and_a_mark_of_an_exercise_done_once(int? stored, string after)
    {
        var done = new DoneMark(Patient, "1022026-03-012026-03-310", "PULMORA_BIKE", new DateTime(2026, 3, 2));
        if (stored is { } number)
        {
            Db.Insert("patient_session", new() { ["patient_id"] = Patient, ["session_number"] = number, ["session_date"] = new DateTime(2026, 3, 3) });
            done.Store();
        }

        FullDiskNote.NoteKept([], [new KeptCount(Patient, 6, new DateTime(2026, 3, 2))], [done, done], [], []);
        Assert.True(FullDiskNote.HoldsKept, "the note holds what a close would lose");

        Restart();
        Restart();
        var rows = Db.Get("patient_session", ["session_number", "session_date"]);
        Assert.Equal([after], rows.Select(row => $"{row["session_number"]} {row.Date("session_date"):yyyy-MM-dd}"));
        Assert.Equal("PULMORA_BIKE", Assert.Single(Db.Get("partner_done", ["code"]))["code"]);
        Assert.Equal((0, 0), (FullDiskNote.Counts.Count, FullDiskNote.Done.Count));
    }

    /// <summary>
    /// The badges that a run won on a full disk come back in the next one, which stores each once, beside those that the table held
    /// before, however often the runs after it take up the note.
    /// </summary>
    [Fact]
    public void Noted_badges_are_stored_by_the_next_run_each_once()
    {
        Db.Insert("patient_badges", new() { ["code"] = "FIRST_1" });
        FullDiskNote.NoteKept([], [], [], [], [new KeptBadges(Patient, ["FIRST_1", "POINTS_4", "REPETITION_DAY_1"])]);
        Assert.True(FullDiskNote.HoldsKept, "the note holds what a close would lose");

        Restart();
        Restart();
        Assert.Equal(["FIRST_1", "POINTS_4", "REPETITION_DAY_1"], Db.Get("patient_badges", ["code"]).Select(row => row["code"]).Order());
        Assert.Empty(FullDiskNote.Badges);
    }

    /// <summary>
    /// The resume points that a run noted are stored by the next one in place of those that the table kept from before the disk filled:
    /// a point further on is written, whole, and one removed when its session ended is removed.
    /// </summary>
    [Fact]
    public void A_noted_resume_point_replaces_the_stored_one_and_a_noted_removal_removes_it()
    {
        const string Going = "2026-03-022026-03-31", Ended = "2026-04-012026-04-30";
        foreach (var sequence in (string[])[Going, Ended])
        {
            Db.Insert("sessions", new()
            {
                ["sequence_id"] = sequence,
                ["home_user_id"] = Patient,
                ["session_type"] = "tarvo",
                ["activity_index"] = 0,
                ["session_id_req"] = "A1",
                ["score"] = 100,
                ["duration"] = 60,
                ["has_pain"] = 0,
            });
        }

        // An identity with a space, and an empty one, keep their place in the line.
        FullDiskNote.NoteKept([], [], [],
        [
            new KeptPoint(Going, Patient, "tarvo", new(3, "A1 b", 327.5f, 412.25f, 1)),
            new KeptPoint(Ended, Patient, "tarvo", null), new KeptPoint(Ended, Patient, "speech", new(2, "", 0, 30, 0)),
        ], []);
        Assert.True(FullDiskNote.HoldsKept, "the note holds what a close would lose");

        Restart();
        Restart();
        Assert.Equal(["2026-03-022026-03-31 tarvo 3 A1 b 327.5 412.25 1", "2026-04-012026-04-30 speech 2  0 30 0"],
            Db.Get("sessions", ["sequence_id", "session_type", "activity_index", "session_id_req", "score", "duration", "has_pain"],
                null, "sequence_id").Select(row => string.Join(' ', row.Values)));
        Assert.Empty(FullDiskNote.Points);
    }

    /// <summary>
    /// The results that a run held in memory are held again by the next one, which stores them as the disk has room now: each once, a
    /// result that the run stored before it renewed the note too, and one in place of the stored row that it replaces. One too large for
    /// the note is counted as lost to its sender alone.
    /// </summary>
    [Fact]
    public void Held_results_come_back_once_in_the_next_run_and_one_too_large_for_the_note_is_counted_as_lost()
    {
        const string Address = "http://clinic/results/home_rep_result", Sender = "quick1@clinic", Other = "quick2@clinic";
        Db.Insert("requests", Queued("""{"set": 1}""", sorting: 0));
        HeldRequests.Hold(new(Address, """{"set": 2}""", Sender, Sender, Replaces: null));
        HeldRequests.Hold(new(Address, """{"set": 1, "angle": 72}""", Sender, Sender, Replaces: """{"set": 1}"""));
        HeldRequests.Hold(new(Address, new string('x', FullDiskNote.Bytes), Other, Other, Replaces: null));
        // Stored as a run stores it once there is room, but not yet dropped from the note.
        Db.Insert("requests", Queued("""{"set": 2}""", sorting: 1));

        Restart();
        Assert.Equal(["""{"set": 2}""", """{"set": 1, "angle": 72}"""],
            Db.Get("requests", ["json"], null, "sorting").Select(row => row["json"]));
        Assert.Equal((0, false, true), (HeldRequests.Count, FullDiskNote.LostResultsOf(Sender), FullDiskNote.LostResultsOf(Other)));

        DbValues Queued(string json, int sorting) => new()
        {
            ["resource"] = Address,
            ["json"] = DB.Escape(json),
            ["email"] = Sender,
            ["sender_id"] = Sender,
            ["sorting"] = sorting,
        };
    }

    private static readonly KeptScore Score = new("KNEE_LIFT", "LEFT", "LEFT", 81.5f);

    private static DbValues Figures(int seconds = 288) => new()
    {
        ["uid"] = Patient,
        ["date"] = new DateTime(2026, 3, 2),
        ["duration"] = seconds,
        ["score"] = 100,
        ["xp"] = 100,
        ["sequence_id"] = "2026-03-022026-03-02",
        ["sequence_completed"] = true,
    };

    /// <summary>A new process on the same data folder, as the test began with.</summary>
    private void Restart()
    {
        var folder = Runtime.DataPath;
        ProcessState.ResetAll();
        Scheduler.Checked = true;
        Clock.Source = Simulated;
        Runtime.DataPath = folder;
        Tablet.Secrets = new DataProtectionSecrets(KeyFolder);
        ShippedTexts.IsUsed = false;
        LoadScene("Test");
    }
}
