/*
 * Signs a patient in with one language, picks another in the settings and saves it, then reads the
 * exercise names from the speech list and from the breathing list. Both lists are read in one run
 * of the app, so the second is reached by going back from the first.
 */
namespace Tarvo.Journeys;

/// <summary>The partner's lists after the language has been changed in the settings.</summary>
public sealed class PartnerLanguageJourneys : PartnerJourney
{
    /// <summary>
    /// The names in the inline data are split at "|" and compared by position, so these codes must
    /// keep the same order: "Long vowel" belongs to PULMORA_VOWEL_TIME.
    /// </summary>
    private static readonly string[] Speech = ["PULMORA_VOWEL_TIME", "PULMORA_LIPS", "PULMORA_CHIN"];
    private static readonly string[] Breathing = ["PULMORA_BREATH_SITTING_TIME", "PULMORA_ARMS_SITTING"];

    [Theory]
    [InlineData("en", "fr", "Voyelle tenue|Sourire et moue|Menton vers la poitrine", "Respiration abdominale|Respiration avec les bras")]
    [InlineData("fr", "de", "Langer Vokal|Lächeln und Kussmund|Kinn zur Brust", "Bauchatmung|Atmen mit den Armen")]
    [InlineData("de", "it", "Vocale prolungata|Sorriso e bacio|Mento al petto", "Respirazione diaframmatica|Respiro con le braccia")]
    [InlineData("it", "en", "Long vowel|Smile and pout|Chin tuck", "Belly breathing|Breathing with the arms")]
    public void The_exercises_are_named_in_the_language_chosen_since_the_plan_was_downloaded(
        string first, string chosen, string speech, string breathing)
    {
        var app = Home(language: first).Tap("toSettings").Wait(1).Tap($"Language_{chosen}").Wait(3).Tap("SaveButton").Wait(2);
        app.TapWhenReady("toToday").TapWhenReady("StartLogopedic").Until("LogopedicProgram").Wait(1);
        // The start button is not ready while descriptions still read as loading, so this wait
        // keeps the names from being read too early.
        app.Do("ready StartButtonLogopedicProgram 30");
        Assert.Equal(speech.Split('|'), Speech.Select(code => app.TextOf($"{code}/Description")));
        app.Screen($"partner/speech-list-after-change-{chosen}");

        app.Tap("LogopedicProgramBack");
        PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).Until("RespiratoryEsPanel").Wait(1);
        Assert.Equal(breathing.Split('|'), Breathing.Select(code => app.TextOf($"{code}/NameOfExercise")));
        app.Screen($"partner/respiratory-list-after-change-{chosen}");
    }
}
