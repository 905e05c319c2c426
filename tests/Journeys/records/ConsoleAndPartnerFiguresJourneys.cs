using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>The figures of the clinician's profile and of the partner edition's results, against the database and the clinic's record.</summary>
public sealed class ConsoleAndPartnerFiguresJourneys : PartnerJourney
{
    private const int PatientId = 101;

    [Fact]
    public void The_profile_shows_the_clinics_points_and_then_the_week_of_a_session_run_on_the_tablet()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Maria");
        var counted = JsonNode.Parse(app.Do("server progress patient")[0])!;
        Assert.Equal((int)counted["xp"]!, app.ClinicFigures(PatientId).Experience);
        Assert.Equal($"{Grouped((int)counted["xp"]!)} XP", app.TextOf("PatientXp"));
        Assert.Equal($"{Grouped(int.Parse(app.Scalar("SELECT xp FROM patients WHERE id = '101'")!, CultureInfo.InvariantCulture))} XP", app.TextOf("PatientXp"));
        Assert.Equal((true, false), (app.Sees("NoSessions"), app.Sees("MyGraph")));

        app.OpenPlan("Quick check").Tap("StartProgram").RunQuickSession("@ResultBioPage").PassClosing("Dashboard").UntilListed();
        app.PickPatient("Maria").Screen("records/console-profile");

        var day = Assert.Single(app.Sql("SELECT date, xp FROM patient_stats WHERE uid = '101'"));
        Assert.Equal((false, true), (app.Sees("NoSessions"), app.Sees("MyGraph")));
        Assert.Equal(DateOnly.Parse(day["date"]!).Day.ToString("D2"), app.TextOf("day7txt"));
        Assert.Equal($"{Grouped(int.Parse(app.Scalar("SELECT xp FROM patients WHERE id = '101'")!, CultureInfo.InvariantCulture))} XP", app.TextOf("PatientXp"));
        Assert.Equal("101", (string?)Assert.Single(app.Requests("results/rep_result"))["body"]!["patient_id"]);

        // The session's points reach the clinic's count too, and the profile tells the clinic's figure, not one of its own.
        var clinic = app.ClinicFigures(PatientId);
        Assert.Equal($"{Grouped(clinic.Experience)} XP", app.TextOf("PatientXp"));
        Assert.True(clinic.Experience > (int)counted["xp"]!);
    }

    [Fact]
    public void A_respiratory_sets_figures_are_those_that_reach_the_clinic_and_the_records()
    {
        var app = PassFatigue(StartRespiratory(Home()).TapWhenReady("RingContinue"))
            .TapWhenReady("PULMORA_BREATH_SITTING_TIME/StartButton").Ring("pulse 80").TapWhenReady("SkipButton").Wait(15);
        app.Ring("pulse 104").Ring("spo2 88").Wait(10).Ring("spo2 96").Ring("pulse 90");
        app.Until("EndPanelNewExerOld", seconds: 62).Wait(1).Screen("records/partner-set-end");
        var shown = new[] { "endTime", "endPulseMin", "endPulseMax", "endSaturationMin" }.Select(name => app.TextOf($"{name}Value")).ToList();
        var usual = int.Parse(app.TextOf("endSaturationValue")!.TrimEnd(' ', '%'), System.Globalization.CultureInfo.InvariantCulture);

        var result = Assert.Single(Bodies(app, "home_pulmora_respiratory_result"));
        int[] pulses = [.. Work(result["heart_rate"]!)], oxygen = [.. Work(result["oxygen_saturation"]!)];
        var seconds = (float)result["results_home"]!["duration"]!;
        Assert.Equal([$"{(int)seconds / 60} min", $"{pulses.Min()} BPM", $"{pulses.Max()} BPM", $"{oxygen.Min()} %"], shown);
        Assert.Equal(["104 BPM", "88 %"], [shown[2], shown[3]]);

        // The mean saturation is a reading that the ring gave, the one nearest to the mean of them all.
        Assert.Contains(usual, oxygen);
        Assert.InRange(usual, oxygen.Average() - 1, oxygen.Average() + 1);

        var recorded = Assert.Single(app.Sql("SELECT duration FROM patient_stats"));
        Assert.Equal(seconds, float.Parse(recorded["duration"]!, System.Globalization.CultureInfo.InvariantCulture), 0.01);
    }

    /// <summary>The readings taken at work, less the zeros of a ring that gave none.</summary>
    private static IEnumerable<int> Work(JsonNode readings) =>
        readings["work_samples"]!.AsArray().Select(value => (int)value!).Where(value => value != 0);

    /// <summary>A number of points as an English screen writes it: "1,460".</summary>
    private static string Grouped(int points) => points.ToString("N0", CultureInfo.GetCultureInfo("en-US"));
}
