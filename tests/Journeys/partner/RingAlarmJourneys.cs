namespace Tarvo.Journeys;

/// <summary>The ring found again while the run's readings are outside the patient's limits.</summary>
public sealed class RingAlarmJourneys : PartnerJourney
{
    [Theory]
    [InlineData("en", "Your saturation is below your limit of 92 %, and your pulse is higher than planned. If you go on, go gently; otherwise, leave the exercise.",
        "You can go on with the exercise.")]
    [InlineData("de", "Ihre Sättigung liegt unter Ihrem Grenzwert von 92 % und Ihr Puls ist höher als geplant. Wenn Sie weitermachen, dann behutsam; sonst beenden Sie die Übung.",
        "Sie können mit der Übung weitermachen.")]
    [InlineData("it", "La saturazione è sotto la tua soglia del 92 % e il battito è più alto del previsto. Se continui, vai piano; altrimenti esci dall’esercizio.",
        "Puoi continuare l’esercizio.")]
    [InlineData("fr", "Votre saturation est sous votre seuil de 92 % et votre pouls est plus haut que prévu. Si vous continuez, allez-y doucement ; sinon, quittez l’exercice.",
        "Vous pouvez reprendre l’exercice.")]
    public void A_ring_found_over_readings_in_alarm_shows_them_so_says_to_go_gently_and_its_advice_is_back_at_once(
        string language, string alarmNote, string goOnNote)
    {
        var app = PassFatigue(StartAerobic(Home(language: language)).TapWhenReady("RingContinue")).TapWhenReady("SkipButton").Wait(20);
        app.Ring("spo2 86").Ring("pulse 172").Until("SatuAlert", seconds: 20).Wait(4);
        var advice = app.TextOf("SatuAlertReading");

        // Found again, the figures are in alarm as the run's are, and the words do not simply invite the patient to go on.
        Found(app);
        Assert.Equal(alarmNote, app.TextOf("lostRingText"));
        Assert.Equal((true, false), (app.Sees("alarmRingEmblem"), app.Sees("backRingEmblem")));
        Assert.Equal([AlarmInk, AlarmInk], new[] { "lostPulseValue", "lostSpo2Value" }.Select(Ink(app)));
        app.Screen($"partner/ring-found-alarm-{language}");

        // The alarm still holds: its advice is there at once, and stays.
        app.Tap("lostRingContinue").Wait(0.5);
        Assert.Equal(advice, app.TextOf("SatuAlertReading"));
        Assert.Equal([AlarmInk, AlarmInk], new[] { "PulseValue", "SaturationValue" }.Select(Ink(app)));
        Assert.True(app.Wait(20).Sees("SatuAlert"));
        app.Screen($"partner/ring-found-alarm-after-{language}");

        // Found again within the limits, the ring's figures are plain, and the patient may simply go on.
        app.Ring("spo2 97").Ring("pulse auto").Wait(12);
        Found(app);
        Assert.Equal(goOnNote, app.TextOf("lostRingText"));
        Assert.Equal((false, true), (app.Sees("alarmRingEmblem"), app.Sees("backRingEmblem")));
        Assert.DoesNotContain(AlarmInk, new[] { "lostPulseValue", "lostSpo2Value" }.Select(Ink(app)));
    }

    private static Func<string, string> Ink(DrivenApp app) => target => app.Do($"ink {target}")[0];

    private static void Found(DrivenApp app)
    {
        app.Ring("lose").Until("LostSensorPanel", seconds: 30).Ring("restore").Do("ready lostRingContinue 8");
        app.Wait(1);
    }
}
