/*
 * Exercises the console's sections and its patient list: opening, searching, scrolling,
 * downloading again and changing the language. The list's text is compared before and after a step
 * to tell whether the step changed it, and the local database tells what a download kept. Place
 * turns the layout that "tree" prints into edges, for the check that rows are not cut off.
 */
using System.Globalization;

namespace Tarvo.Journeys;

public sealed class PatientListJourneys : Journey
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_section_opens_and_closes_the_others(string language)
    {
        var app = Start(language: language).ArriveAtConsole().Screen($"console/patients-{language}");
        app.Tap(Text("Maria Bianchi")).Screen($"console/profile-{language}");
        Assert.Equal((true, false), (app.Sees("NoSessions"), app.Sees("MyGraph")));

        // However long the names are in the language, the first two saved plans stand whole in the list, above the hand-over button.
        var plans = app.Do("tree PatientPlans");
        var view = Place(plans.Single(line => line.TrimStart().StartsWith("Viewport ", StringComparison.Ordinal)));
        // Heights count upwards from the bottom, so a row is whole when its bottom is not below
        // the view's and its top is not above it.
        Assert.All(plans.Where(line => line.TrimStart().StartsWith("PlanPatientBtn ", StringComparison.Ordinal)).Take(2).Select(Place),
            row => Assert.Equal((true, true), (row.Bottom >= view.Bottom, row.Top <= view.Top)));
        app.Tap("PlanPatientBtn").Wait(2).Screen($"console/program-{language}").Tap("ProgramBack").Wait(2);
        app.Tap("EditUser").Screen($"console/edit-{language}").Tap("CloseForm");

        // The second tap falls on a section already open, and must leave its plans in sight.
        app.Tap("ExercisesBtn").Tap("ExercisesBtn").Wait(1);
        Assert.Equal(5, app.Targets.Count(target => target.Contains("PlanBtn")));
        Assert.False(app.Sees("UserBtn"));
        app.Tap(Text(language == "en" ? "Knee, full session" : "Gleichgewicht")).Screen($"console/plans-{language}");

        app.Tap("SettingsBtn");
        Assert.False(app.Sees("PlanBtn"));
        foreach (var tab in (string[])["Language", "Sound", "Sensor", "DeviceData"])
            app.Tap(tab + "Tab").Wait(1).Screen($"console/settings-{tab.ToLowerInvariant()}-{language}");

        app.Tap("UsersBtn").Until("Placeholder").Shows("Maria Bianchi");
        // Coming back to the patients shows the list already held: one download serves the whole
        // visit.
        Assert.Single(app.Requests("professionals/patients"));
    }

    [Fact]
    public void A_long_list_is_searched_from_the_third_letter_in_any_case()
    {
        var app = Start(language: "en").Server("patients 500").ArriveAtConsole();
        // The text of the unfiltered list, against which the searches and the scrolling are
        // measured.
        var all = app.TextOf("PatientList");

        // Two characters, the apostrophe included, are too few to filter, so the list stays as it
        // was; the four of "D'AN" narrow it.
        Assert.Equal(all, app.Fill("Search", "d'").TextOf("PatientList"));
        Assert.Contains("Sofia D'Angelo", app.Fill("Search", "D'AN").TextOf("PatientList"));
        app.Fill("Search", "LEFÈ").Shows("Henri Lefèvre").Fill("Search", "nobody").Screen("console/no-match").Tap("ResetFilter");
        Assert.Equal(all, app.TextOf("PatientList"));
        // The text follows the rows scrolled into view, so a drag that moved nothing would leave
        // it equal.
        Assert.NotEqual(all, app.Drag("PatientList", 0, 400).Wait(2).TextOf("PatientList"));

        // Cutting and pasting the name has to leave the search working as if it had been typed.
        app.Fill("Search", "D'Angelo").Key("Control+A").Key("Control+X").Key("Control+V").Shows("Sofia D'Angelo").Tap("ResetFilter");
        // Many turns of the wheel bring the dragged list back to its start, where the table's
        // first patient must show again.
        for (var turn = 0; turn < 100; turn++)
            app.Do("wheel PatientList 10");
        app.Shows(app.Scalar("SELECT name || ' ' || lastname FROM patients LIMIT 1")!);
    }

    [Fact]
    public void A_pull_downloads_the_list_again_and_a_failed_one_keeps_it()
    {
        var app = Start(language: "en").ArriveAtConsole();
        // A mark that only the tablet holds, to see whether the new list overwrites what was set
        // here.
        app.Sql("UPDATE patients SET adaptive_tutorial = 1 WHERE id = 101");

        app.Server("fail 500").Drag("PatientList", 0, -400).Until("DownloadFailed").Shows("Maria Bianchi").Screen("console/not-updated");

        // A second failure in a row is told for as long as the first was, not only for what was left of its time.
        app.Server("fail 401").Wait(3).Drag("PatientList", 0, -400).Wait(3).Until("DownloadFailed", seconds: 0.1);
        app.Server("ok").Server("patients 3").Wait(5).Drag("PatientList", 0, -400).UntilListed();

        // The standard list has six patients and the server was told to add three, hence nine; a
        // failed download that emptied the table or a repeated insert would give another count.
        Assert.Equal("9", app.Scalar("SELECT COUNT(*) FROM patients"));
        Assert.Equal("101", app.Scalar("SELECT id FROM patients WHERE adaptive_tutorial = 1"));
    }

    [Fact]
    public void A_saved_language_changes_the_console_at_once()
    {
        var app = Start(language: "en").ArriveAtConsole();

        // The wait is for a French label in the settings, before the patients' section is checked
        // for the same change.
        app.Tap("SettingsBtn").Tap("Language_fr").Tap("SaveLanguage").Until(Text("Serveur, données")).Tap("UsersBtn").Shows("Âge");
    }

    /// <summary>The lower and upper edge of what a line of "tree" describes, counted from the bottom of the screen.</summary>
    private static (int Bottom, int Top) Place(string line)
    {
        // For " 200x48 at 10,-30" the height is 48 and the bottom -30, which gives (-30, 18). A
        // line without whole numbers in this form leaves the groups empty, and int.Parse throws.
        var place = System.Text.RegularExpressions.Regex.Match(line, @" \d+x(\d+) at -?\d+,(-?\d+)");
        var (height, bottom) = (int.Parse(place.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(place.Groups[2].Value, CultureInfo.InvariantCulture));
        return (bottom, bottom + height);
    }
}
