using Aldimor.Storage.Legacy;

namespace Tarvo.Tests;

public sealed class ConsoleTests : AppTest
{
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

    [Fact]
    public void An_edit_keeps_a_condition_that_the_form_does_not_offer()
    {
        ConsoleStore.ReplacePatients([new UserData { id = 7, weight = 60, height = 160, user_typology = new() { code = "stroke" } }]);

        Assert.Contains("\"user_typology\": \"stroke\"", OpenForm("7").Body().ToString());
    }

    [Fact]
    public void The_prototype_page_lists_a_patient_who_can_be_chosen()
    {
        var page = Stage.Add(Kit.Root("Canvas", SelectUserScreen.Build())).GetInChildren<SelectUserPage>()!;
        var chosen = false;

        page.init();
        page.addPatient(new PatientEntity { name = "Ada" }, () => chosen = true);
        page.pats.GetInChildren<Button>()!.Clicked!();

        Assert.Equal("Ada", page.pats.GetInChildren<Text>()!.Value);
        Assert.NotNull(page.pats.Child(0).Child("user").Require<Image>().Sprite);
        Assert.True(chosen);
    }

    private static PatientForm OpenForm(string? patientId)
    {
        var profile = new Profile { program = new FillPatientProgramClinic() };
        var list = new UsersClick { profile = profile, searchBar = new UserSearch { profile = profile } };
        var register = new RegisterBtn { form = new PatientForm(), list = list };
        Stage.Add(Kit.Root("Canvas", PatientFormScreen.Build(register)));
        register.Open(patientId);
        return register.form;
    }
}
