/*
 * Stores exercise phases in the database and checks what the plan and the home screen make of
 * them. Both tests file their phases through AddPhase under session "42" and the user set in the
 * constructor, so the code that reads them must be given that same session. Rows go in first, then
 * the ranking or the screen reads them.
 */
namespace Tarvo.Tests;

public sealed class PartnerPlanTests : AppTest
{
    public PartnerPlanTests() => User.id = "7";

    /// <summary>
    /// Equal bands count once: below 80-70 lie 60-50, 70-60 and 60-40, which gives 3 although four
    /// phases end lower. Only the upper bound ranks, so 70-60 and 70-50 both get 0.
    /// </summary>
    [Theory]
    [InlineData("60-50 70-60 80-70 70-60 60-40", "0 2 3 2 0")]
    [InlineData("70-60 70-50", "0 0")]
    public void A_phases_intensity_is_the_number_of_bands_that_end_lower(string bands, string intensities)
    {
        foreach (var (order, band) in bands.Split(' ').Index())
        {
            var bounds = band.Split('-');
            AddPhase("BIKE", order,
                new() { ["code"] = "P" + order, ["heart_rate_max_perc"] = bounds[0], ["heart_rate_min_perc"] = bounds[1] });
        }

        // Must follow the inserts, since it ranks the stored phases, and precede the reading of
        // their intensity.
        ExercisePhase.RankBandsOf("42");

        Assert.Equal(intensities.Split(' '), PartnerPlan.Phases("42", "BIKE").Select(phase => phase["intensity"]));
    }

    [Fact]
    public void Minutes_round_to_the_even_neighbour_and_an_outdoor_card_starts_nothing()
    {
        TranslateAs("it");
        string[] codes = ["PULMORA_BIKE", "PULMORA_Outdoor"];
        foreach (var (id, code) in codes.Index())
        {
            Db.Insert("used_exercises", new() { ["id"] = id, ["code"] = code });
            AddPhase(code, 0, new() { ["duration"] = 150 });
        }
        (ConnectSensor.sessionIdStatic, ConnectSensor.exercisesFromDb) = ("42", Db.Get("used_exercises", ["code"]));
        Stage.Add(Kit.Root("Canvas", ExerciseListScreens.Home()));
        Helper.Require("AerobicProgram").SetActive(true);
        RunFrames(3);
        var (cards, start) = (Stage.FindAll<SingleAerobicEx>(), Helper.Require("StartButtonAerobicProgram").Require<Button>());

        // 150 s is 2.5 minutes, shown as 2. The session adds seconds before rounding, 300 s = 5
        // minutes, not 2 + 2.
        Assert.All(cards, card => Assert.Equal("2 min", card.exercisTime.Value));
        Assert.Equal("~5", Stage.Find<FillPulmoraPatientAerobicEx>()!.timeOfSessionDescription.Value);
        cards[0].OnExerciseSelected();
        // Shows that the button was enabled, so that the outdoor card is what disables it.
        Assert.True(start.Interactable);
        cards[1].OnExerciseSelected();
        Assert.False(start.Interactable);
        Assert.True(Helper.Require("OutdoorProgramPanel").IsActive);
    }

    private void AddPhase(string exercise, int order, DbValues values)
    {
        (values["patient_id"], values["sessionID"], values["exerciseCode"], values["phase_order"]) = (User.id, "42", exercise, order);
        Db.Insert("O2ring_phases", values);
    }
}
