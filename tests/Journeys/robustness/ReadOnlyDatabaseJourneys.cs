/*
 * Sets the immutable flag on the database with chattr while the application is closed, restarts it
 * and follows the warning that it cannot store anything. The first test goes on until the queued
 * results reach the clinic from memory; the second checks the wording of the partner edition.
 * Changing the flag needs Linux, a file system that supports it and the privilege to do so.
 */
namespace Tarvo.Journeys;

/// <summary>A database that can be read but not written: the run keeps its data in memory, and the file stays as it was.</summary>
public sealed class ReadOnlyDatabaseJourneys : Journey
{
    [Fact]
    public void An_immutable_database_with_a_session_queued_is_carried_into_memory_and_its_results_reach_the_clinic()
    {
        var app = Start(language: "en").ArriveHome("quick").Net(on: false);
        app.StartSession().PerformUntil("@ResultBioPage").PassClosing();
        var queued = app.Sql("SELECT json FROM requests").Count;
        Assert.True(queued >= 2, "a whole session is queued");

        var file = Path.Combine(app.Quit().DataPath, "Aldimor.db");
        var before = File.ReadAllBytes(file);
        Run("chattr", "+i", file);
        // The flag outlives the process, so it is cleared even when an assertion fails; until then
        // the file can be neither changed nor deleted.
        try
        {
            app.Restart().Until("DatabaseDamagedDialog", seconds: 10).Shows("Tarvo cannot store anything", "tell your clinic");
            app.Screen("robustness/database-read-only");
            Assert.Single(app.Texts, text => text.Contains("kept in memory", StringComparison.Ordinal));
            app.Tap("damagedContinue").UntilGone("DatabaseDamagedDialog").PassIntroduction().Do("ready StartSession 60");

            Assert.Equal(queued, app.Requests("results/").Count(sent => (int)sent["status"]! is 200 or 201));
            app.Quit();
            Assert.Equal(before, File.ReadAllBytes(file));
            // The pattern also catches a journal or a set-aside copy, so nothing may have been
            // written beside the database.
            Assert.Equal([file], Directory.GetFiles(app.DataPath, "Aldimor.db*"));
        }
        finally
        {
            Run("chattr", "-i", file);
        }
    }

    [Fact]
    public void The_partner_edition_says_under_its_own_name_that_it_cannot_store_anything()
    {
        var app = Start(edition: "partner", language: "en").ArriveHome("partner");
        var file = Path.Combine(app.Quit().DataPath, "Aldimor.db");
        Run("chattr", "+i", file);
        try
        {
            app.Restart().Until("DatabaseDamagedDialog", seconds: 10).Shows("Pulmovita cannot store anything", "tell your clinic");
            // Any text with the standard edition's name would fail here, not only the dialog's.
            Assert.DoesNotContain(app.Texts, text => text.Contains("Tarvo", StringComparison.Ordinal));
            app.Screen("robustness/database-read-only-partner");
        }
        finally
        {
            Run("chattr", "-i", file);
        }
    }
}
