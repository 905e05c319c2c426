/*
 * Registers and edits patients through the console's form, and checks what the form shows against
 * what it posts. FillIn types the fields a patient must have, each journey adds or spoils what it
 * is about, and Sent lists the posts in order, so an index into it also tells how many came
 * before.
 */
namespace Tarvo.Journeys;

public sealed class RegistrationJourneys : Journey
{
    /// <summary>
    /// The value reads O'Néill ""Jr", with an apostrophe, an accent and quotes that have to come
    /// through the database, the JSON and the search unchanged.
    /// </summary>
    private const string Surname = "O'Néill \"\"Jr\"";

    [Fact]
    public void A_patient_is_registered_in_pounds_and_feet_found_edited_and_not_registered_twice()
    {
        var app = Start(language: "en").ArriveAtConsole().Tap("NewUserButton");
        FillIn(app, "Zoë", Surname).Tap("WeightButton").Tap("HeightButton").Fill("WeightInput", "154").Fill("HeightInput", "5.75");
        app.PickDate("InjuryDateButton", 2025).Wait(1).Screen("console/new-patient").Tap("RegisterButton").UntilListed();

        var posted = Sent(app)[0]["body"]!;
        // 154 pounds are 69.85 kg and 5.75 feet are 175.26 cm, sent as 70 and 175.
        Assert.Equal("70 175 0 2025-06-15", $"{posted["weight"]} {posted["height"]} {posted["use_imperial"]} {posted["surgery_date"]}");
        // The whole list stays in view, with the new patient picked.
        Assert.Contains("Maria", app.TextOf("PatientList"));
        Assert.Equal($"Zoë {Surname}", app.TextOf("PatientName"));

        // The form converts the stored metric values back: 175 cm are 5.741 feet, so 5.74 shows
        // and not the 5.75 that was typed.
        app.Fill("Search", "o'néill \"").Tap("EditUser").Shows("154", "5.74");
        app.Fill("NoteInput", "Walks with a \"stick\"").Tap("RegisterButton").UntilListed();
        var edit = Sent(app)[1];
        Assert.EndsWith("patients/" + app.Scalar("SELECT id FROM patients WHERE notes = 'Walks with a \"stick\"'"), (string?)edit["path"]);
        // Notes and bmi are taken over from the edit, so the comparison demands that every other
        // field was sent again unchanged. DeepClone is needed because a JsonNode that has a parent
        // cannot be added to another.
        posted["notes"] = edit["body"]!["notes"]!.DeepClone();
        posted["bmi"] = edit["body"]!["bmi"]!.DeepClone();
        Assert.Equal(posted.ToJsonString(), edit["body"]!.ToJsonString());

        // The same person with a space in front and in capitals has to be recognised.
        FillIn(app.Tap("NewUserButton"), " ZOË ", Surname.ToUpperInvariant()).Tap("RegisterButton").Until("ErrorPanel");
        app.Shows("already registered").Screen("console/already-registered");

        // The next patient does not inherit the last one's date of surgery.
        app.Fill("NameInput", "Ann").Key("Enter").UntilListed();
        // Index 2 shows too that the duplicate posted nothing: only the registration and the edit
        // came before.
        Assert.Equal("001-01-01", (string?)Sent(app)[2]["body"]!["surgery_date"]);
    }

    [Fact]
    public void A_form_that_is_faulty_or_refused_says_so_and_keeps_what_was_typed()
    {
        var app = Start(language: "en").ArriveAtConsole().Tap("NewUserButton");
        app.Tap("RegisterButton").Shows("fill in the marked").Screen("console/empty-fields");
        app.Fill("WeightInput", "70").PickDate("BirthDateButton", 1960);
        // Filling a field takes away its own mark and leaves those of the fields still empty.
        Assert.Equal((false, false, true), (app.Sees("ErrorWeightTextPanel"), app.Sees("ErrorBirthDateTextPanel"),
            app.Sees("ErrorNameTextPanel")));
        FillIn(app, "Ann", "Lee").Fill("HeightInput", "0").Tap("RegisterButton").Shows("above zero");
        Assert.Empty(Sent(app));

        app.Fill("HeightInput", "170").Server("fail 422 on professionals/patients after 1").Tap("RegisterButton").Until("ErrorPanel");
        // The second tap sends the form without typing anything again, so it succeeds only if the
        // refusal kept the fields.
        app.Shows("was not saved", "Lee").Server("ok").Tap("RegisterButton").UntilListed().Shows("Ann Lee");
    }

    [Theory]
    [InlineData("en", "June 15, 1957", "March 1961")]
    [InlineData("de", "15. Juni 1957", "März 1961")]
    public void A_birth_date_is_written_as_the_language_writes_dates_and_picked_from_plausible_years(string language, string written,
        string opening)
    {
        var app = Start(language: language).ArriveAtConsole().Tap("NewUserButton").Tap("BirthDateButton");
        Assert.Equal(opening, app.TextOf("DatePicker/years"));
        app.Tap("years").Wait(0.5).Screen($"console/birth-years-{language}");
        // Try reports a failed step instead of ending the journey. The years stop at 2026, and
        // within it 2 March cannot be picked.
        Assert.True(app.Try("scroll year2026").Ok);
        Assert.False(app.Try("scroll year2027").Ok);
        Assert.False(app.Tap("year2026").Tap("month3").Try("tap day2").Ok);
        Assert.Equal("", app.Tap("close").TextOf("BirthDateButton"));

        app.PickDate("BirthDateButton", 1957).Wait(0.5).Screen($"console/birth-date-{language}");
        Assert.Equal(written, app.TextOf("BirthDateButton"));
    }

    /// <summary>
    /// Tab must lead from the name to the surname, as the surname is typed without tapping its
    /// field.
    /// </summary>
    private static DrivenApp FillIn(DrivenApp app, string name, string surname) =>
        app.Tap("NameInput").Type(name).Key("Tab").Type(surname)
            .PickDate("BirthDateButton", 1960).Fill("WeightInput", "70").Fill("HeightInput", "170");

    /// <summary>
    /// Keeps the posts alone, which leaves out the list's downloads; an edit is a post as well, to
    /// a path ending in the patient's id.
    /// </summary>
    private static List<System.Text.Json.Nodes.JsonNode> Sent(DrivenApp app) =>
        [.. app.Requests("professionals/patients").Where(request => (string?)request["method"] == "POST")];
}
