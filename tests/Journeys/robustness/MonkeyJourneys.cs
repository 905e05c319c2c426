namespace Tarvo.Journeys;

/// <summary>Random taps while the sensor and the network come and go. Set TARVO_MONKEY_TAPS for a longer run.</summary>
public abstract class MonkeyJourney(string role, string edition = "standard") : Journey
{
    private static readonly string Taps = Environment.GetEnvironmentVariable("TARVO_MONKEY_TAPS") ?? "250";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_tap_ends_in_an_exception_or_a_dead_end(int seed)
    {
        var summary = Start(edition, seed: seed).SignIn(role).Do($"monkey {Taps}")[0];

        // "250 taps on 85 controls in Dashboard, GamesChoice, ending in Dashboard"
        var scenes = summary[(summary.IndexOf(" in ", StringComparison.Ordinal) + 4)..summary.IndexOf(", ending", StringComparison.Ordinal)];
        Assert.True(scenes.Split(", ").Length >= 2, summary);
        Assert.True(scenes.Split(", ").Contains("main"), $"No session was entered: {summary}");
    }
}

public sealed class PatientMonkeyJourneys() : MonkeyJourney("patient");

public sealed class ClinicianMonkeyJourneys() : MonkeyJourney("clinician");

public sealed class PartnerMonkeyJourneys() : MonkeyJourney("partner", edition: "partner");
