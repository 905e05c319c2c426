/*
 * Checks the number of today's session, which is worked out from two counts: the sessions done
 * according to the server, in sequences, and the tablet's own last record, in patient_session. The
 * further count gives the sessions done; today's number is the next one, unless the tablet has
 * already recorded a session today. The tests seed both tables, record through RecordNow, and
 * compare the numbers with the dots that the widget lights.
 */
namespace Tarvo.Tests;

public sealed class SessionCounterTests : AppTest
{
    public SessionCounterTests()
    {
        // An email in the session row makes the user count as a patient; the last test swaps it
        // for an empty one to get a clinician.
        User.id = "7";
        Db.Insert("session", new() { ["email"] = "anna@example.org" });
    }

    /// <param name="recorded">The tablet's own record: the number and how many days ago it was done; empty for none.</param>
    [Theory]
    [InlineData("", 0, 1, 0)]
    [InlineData("4 1", 3, 5, 4)]
    [InlineData("4 0", 6, 6, 6)]
    [InlineData("25 0", 3, 25, 25)]
    public void Todays_number_is_the_further_of_the_two_counts_and_holds_all_day(string recorded, int doneOnServer, int today, int done)
    {
        Db.Insert("sequences", new() { ["patient_id"] = User.id, ["session_done"] = doneOnServer });
        // An empty string splits into one empty part, which does not match the two-part pattern,
        // so no record is inserted.
        if (recorded.Split(' ') is [var number, var daysAgo])
        {
            Db.Insert("patient_session",
                new() { ["patient_id"] = User.id, ["session_number"] = number, ["session_date"] = Clock.Today.AddDays(-int.Parse(daysAgo)) });
        }

        // With "4 1" and 3 on the server, the further count is 4 and was not recorded today, so
        // today is 5. With "4 0" and 6, a session was recorded today, so both numbers are 6.
        Assert.Equal((today, done), (SessionNumberText.SessionNumber(), SessionNumberText.LastSession()));
        var dots = ShowDots();
        // The row of dots is finite, so a count such as 25 can light no more than there are.
        Assert.Equal(Math.Min(done, SessionWidget.Dots), Enumerable.Range(1, SessionWidget.Dots).Count(n => Dot(dots, n, "DoneImage")));

        // Recording twice on one day must neither raise the number nor add a row; a record from an
        // earlier day is replaced too, which leaves one row in the table.
        RecordNow();
        RecordNow();
        Assert.Equal(today, SessionNumberText.SessionNumber());
        var row = Assert.Single(Db.Get("patient_session", ["session_number", "session_date"]));
        Assert.Equal((today, Clock.Today), (row.Int("session_number"), row.Date("session_date")));
    }

    /// <summary>The server counts five sessions, the last yesterday; the tablet last recorded the fourth, two days ago.</summary>
    [Fact]
    public void The_session_that_the_home_shows_is_the_one_recorded_so_that_today_reads_done_and_tomorrow_the_next()
    {
        Db.Insert("sequences", new()
        {
            ["patient_id"] = User.id,
            ["session_done"] = 5,
            ["last_session_date"] = Clock.Today.AddDays(-1),
            ["date_from"] = Clock.Today.AddDays(-8),
            ["date_to"] = Clock.Today.AddDays(30),
        });
        Db.Insert("patient_session", new() { ["patient_id"] = User.id, ["session_number"] = 4, ["session_date"] = Clock.Today.AddDays(-2) });
        // The server's 5 outruns the tablet's 4, and nothing is recorded today, so the home shows
        // 5 + 1 = 6.
        Assert.Equal((6, 5), (SessionNumberText.ShownNumber(), SessionNumberText.LastSession()));

        RecordNow();
        Assert.Equal((6, 6), (SessionNumberText.ShownNumber(), SessionNumberText.LastSession()));
        RecordNow();
        Assert.Equal((6, 6), (SessionNumberText.ShownNumber(), SessionNumberText.LastSession()));
        var dots = ShowDots();
        Assert.True(Dot(dots, 6, "DoneImage"));
        Assert.False(Dot(dots, 6, "TodayImage"));

        // The server still says 5, so the tablet's 6 is now the further count and the new day
        // shows 7.
        Simulated.Advance(TimeSpan.FromDays(1));
        Assert.Equal((7, 6), (SessionNumberText.ShownNumber(), SessionNumberText.LastSession()));
    }

    [Fact]
    public void A_clinician_is_not_counted_and_a_patient_without_a_programme_has_done_none()
    {
        Db.Delete("session");
        Db.Insert("session", new() { ["email"] = "" });

        // Nothing may be written for a clinician, and without a sequences row the count falls back
        // to 0, which leaves the dots all to be done.
        RecordNow();

        Assert.Empty(Db.Get("patient_session", ["session_number"]));
        Assert.Equal(0, SessionNumberText.LastSession());
        var dots = ShowDots();
        Assert.All(Enumerable.Range(1, SessionWidget.Dots), n => Assert.True(Dot(dots, n, "ToBeDoneImage")));
    }

    /// <summary>A session that begins and ends at once.</summary>
    private static void RecordNow() => SessionNumberText.RecordSession(SessionNumberText.ShownNumber(), Clock.Now);

    /// <summary>
    /// Builds the smallest tree the widget can work on: a child for each name that DotName gives,
    /// holding the four state images it switches between. The names must match, since Dot finds
    /// them by name.
    /// </summary>
    private static SessionWidget ShowDots()
    {
        var widget = new SessionWidget { suffix = "Home" };
        var dots = Enumerable.Range(1, SessionWidget.Dots).Select(n => new SceneObject(widget.DotName(n),
            ((string[])["DoneImage", "ToBeDoneImage", "TodayImage", "StartedImage"]).Select(image => new SceneObject(image))));
        Stage.Add(new SceneObject("Dots", dots).With(widget));
        return widget;
    }

    private static bool Dot(SessionWidget widget, int number, string image) =>
        widget.Object.Child(widget.DotName(number)).Child(image).IsActive;
}
