/*
 * Builds the clinician's screens on a test stage and checks what they show or send for given data.
 * Patients and saved plans go into ConsoleStore, or rows into Db, before a screen is filled,
 * because the lists read what is there at that moment. Tests of the patient form go through Open
 * and OpenForm, which wire a RegisterBtn to its form, list and profile; the others assemble only
 * the objects they need. Handlers such as OnClick, Clicked and Picked are called directly in place
 * of taps, and the assertions read the texts or the request body.
 */
using Aldimor.Storage.Legacy;
using static Aldimor.Patient.PerformSequence;

namespace Tarvo.Tests;

public sealed class ConsoleTests : AppTest
{
    /// <summary>
    /// Ties separate rounding to even from rounding up: 70.5 becomes 70 and 170.5 becomes 170,
    /// while 71.5 becomes 72 and 171.5 becomes 172. The last case is in pounds and decimal feet:
    /// 154 lb is 69.85 kg, so 70, and 5.75 ft is 175.26 cm, so 175.
    /// </summary>
    [Theory]
    [InlineData("70.5", "170,5", true, 70, 170)]
    [InlineData("71,5", "171.5", true, 72, 172)]
    [InlineData("154", "5,75", false, 70, 175)]
    public void Measures_take_either_decimal_mark_and_round_halves_to_even(string weight, string height, bool metric, int kg, int cm)
    {
        var form = OpenForm(null);
        form.weight.Value = weight;
        form.height.Value = height;
        form.weightUnit.up = form.heightUnit.up = metric;

        Assert.Contains($"\"weight\": {kg},\"height\": {cm},", form.Body().ToString());
    }

    [Theory]
    [InlineData("stroke", "both", false, "\"user_typology\": \"stroke\"", "\"side\": \"both\"")]
    [InlineData("acl", "right", false, "\"user_typology\": \"acl\"", "\"side\": \"right\"")]
    [InlineData("acl", "both", true, "\"user_typology\": \"acl\"", "\"side\": \"left\"")]
    public void An_edit_keeps_what_the_form_does_not_offer_until_another_is_chosen(
        string condition, string side, bool tapSide, string sentCondition, string sentSide)
    {
        // Neither "stroke" nor a side of "both" may be lost merely because the form was opened and
        // sent. One tap on the side moves "both" to "left", and the condition must survive that
        // tap untouched.
        var patient = new UserData { id = 7, weight = 60, height = 160, side = side, user_typology = new() { code = condition } };
        ConsoleStore.ReplacePatients([patient]);
        var form = OpenForm("7");
        if (tapSide)
            form.side.OnClick();

        var body = form.Body().ToString();
        Assert.Contains(sentCondition, body);
        Assert.Contains(sentSide, body);
    }

    [Fact]
    public void The_sentence_on_marked_fields_goes_with_the_last_mark()
    {
        var register = Open(null);
        var form = register.form;
        // A press on the empty form marks the fields and shows the sentence. The four values below
        // leave the birth date as the last mark, so the panel must still be up until the date is
        // picked.
        register.OnClick();
        Assert.Equal(("EMPTY_FIELDS", true), (register.errorText.code, register.errorPanel.IsActiveSelf));

        foreach (var (field, value) in ((InputField, string)[])[(form.name, "Anna"), (form.surname, "Nuova"), (form.weight, "70"),
                     (form.height, "168")])
            field.Value = value;
        Assert.True(register.errorPanel.IsActiveSelf);

        // The picker's two steps are played by hand: the date is set first, then Picked is raised,
        // which the form must have assigned or the call throws.
        form.birthDate.OnResult(new DateTime(1948, 12, 31));
        form.birthDate.Picked!();
        Assert.False(register.errorPanel.IsActiveSelf);
    }

    // On Monday 2 March 2026; the first three have lived through 19 leap days.
    [Theory]
    [InlineData("1950-03-10", "75")]
    [InlineData("1950-03-03", "75")]
    [InlineData("1950-03-02", "76")]
    [InlineData("2024-02-29", "2")]
    [InlineData("2025-03-03", "0")]
    [InlineData("2026-03-03", "–")]
    public void The_list_tells_whole_years_of_age_by_the_calendar(string born, string age)
    {
        // Born on 3 March 1950, a patient has lived 27758 days; divided by 365 that is 76.05, yet
        // the birthday is tomorrow and the age is 75. Someone born on 29 February 2024 is 2 by
        // now, and a birth date still to come gives a dash, not a negative number or 0.
        ConsoleStore.ReplacePatients([new UserData { id = 7, birth_date = born }]);
        var list = Stage.Add(Kit.Root("Canvas", DashboardScreen.Build(new AssetsUpdater()))).GetInChildren<UsersClick>()!;

        list.FillGUI();

        Assert.Equal(age, list.searchBar.PatientButtonsRoot.FindDescendant("Age")!.GetInChildren<Text>()!.Value);
    }

    [Fact]
    public void A_saved_plan_names_the_jumps_of_a_set_and_no_dose_for_another_activity()
    {
        // Both exercises carry the same time and the same 8 repetitions, so only the typology can
        // account for "1x8" on one card and an empty dose on the other.
        foreach (var (code, typology) in (ValueTuple<string, string>[])[("JUMPS", "TYPE_ACTIVITY_JUMP"), ("WALK", "TYPE_ACTIVITY_WALK")])
        {
            Db.Insert("used_exercises", new()
            {
                ["code"] = code,
                ["family"] = "FAMILY_ACTIVITY",
                ["exercise_typology"] = typology,
                ["time_easy"] = 30,
                ["repetition_easy"] = 8,
            });
            // The sorting is the count of rows already there, 0 and then 1, which puts the jump's
            // card first as the expected doses assume.
            Db.Insert("plans_seq", new()
            {
                ["plan_id"] = 3,
                ["code"] = code,
                ["sorting"] = Db.Get("plans_seq", ["code"]).Count,
                ["side"] = "",
                ["sets"] = 1,
                ["difficulty"] = "easy",
            });
        }

        Db.Insert("plans", new() { ["id"] = 3, ["name"] = "Jumps", ["warm_up_code"] = "", ["cool_down_code"] = "" });
        var list = new FillPatientProgramClinic { planId = "3", planName = new Text(), patientName = new Text() };
        // The list fills itself once it is on the stage, so the plan and its rows have to be in Db
        // before this line.
        Stage.Add(Kit.Root("Canvas", ProgramScreen.Page("page", list, "PLAN_PREVIEW", () => { })));

        var doses = list.cards.Children.Select(card => card.FindDescendant("dose")!.GetInChildren<Text>()!.Value);
        Assert.Equal(["1x8", ""], doses);
    }

    [Theory]
    [InlineData("both", false, "L+R", "L+R")]
    [InlineData("right", false, "R", "L")]
    [InlineData("left", true, "", "")]
    public void A_plan_is_tagged_with_its_side_unless_it_works_the_trunk(string side, bool trunkOnly, string row, string entryTag)
    {
        // Every case has the same left and right exercises, so a change of tag can come only from
        // the plan's own side and trunk_only.
        var exercises = new[] { "left", "right" }.Select((each, order) => new ExerciseJson { code = "LIFT", side = each, order = order });
        ConsoleStore.ReplacePlans(
            [new PlanData { id = 5, duration = 60, side = side, trunk_only = trunkOnly, saved_sequences_exercises = [.. exercises] }]);
        var root = Stage.Add(Kit.Root("Canvas"));
        var table = new PlansClick
        {
            panel = new PlanProfile(),
            rows = root.AddChild(new SceneObject("Rows")),
            noPlansImage = new SceneObject("NoRows"),
        };
        var profile = new Profile
        {
            program = new FillPatientProgramClinic(),
            entries = root.AddChild(new SceneObject("Entries")),
            noPlansImage = new SceneObject("NoPlans"),
        };

        // The table and the profile fill separately from the same stored plan, and their tags are
        // checked separately: a "right" plan reads R in the table's row and L in the profile's
        // entry.
        table.FillGUI();
        profile.LoadPlans();

        Assert.Equal(row, Shown(table.rows, "SideImg"));
        Assert.Equal(entryTag, Shown(profile.entries, "SideImg"));

        // A missing tag and a blank one both come back as "", so the trunk case accepts either.
        static string Shown(SceneObject list, string part) => list.FindDescendant(part)?.GetInChildren<Text>()?.Value ?? "";
    }

    [Fact]
    public void The_prototype_page_lists_a_patient_who_can_be_chosen()
    {
        var page = Stage.Add(Kit.Root("Canvas", SelectUserScreen.Build())).GetInChildren<SelectUserPage>()!;
        var chosen = false;

        page.init();
        page.addPatient(new PatientEntity { name = "Ada" }, () => chosen = true);
        // Runs the callback that was given to addPatient, which shows that the row's button is
        // tied to it.
        page.pats.GetInChildren<Button>()!.Clicked!();

        Assert.Equal("Ada", page.pats.GetInChildren<Text>()!.Value);
        Assert.NotNull(page.pats.Child(0).Child("user").Require<Image>().Sprite);
        Assert.True(chosen);
    }

    private static PatientForm OpenForm(string? patientId) => Open(patientId).form;

    /// <summary>
    /// Builds the form on the stage and opens it: null for a new patient, an id for one who must
    /// already be in ConsoleStore. The list and its search bar share one Profile.
    /// </summary>
    private static RegisterBtn Open(string? patientId)
    {
        var profile = new Profile { program = new FillPatientProgramClinic() };
        var list = new UsersClick { profile = profile, searchBar = new UserSearch { profile = profile } };
        var register = new RegisterBtn { form = new PatientForm(), list = list };
        Stage.Add(Kit.Root("Canvas", PatientFormScreen.Build(register)));
        register.Open(patientId);
        return register;
    }
}
