/*
 * Follows the settings page through changing, saving and abandoning choices, online and offline. A
 * tapped language changes the texts at once but is stored only by the save button, so the journeys
 * check the screen and the settings file separately. The network and the server's faults are
 * switched at chosen moments, because a language's texts must be downloaded before it can be
 * shown. The last journey carries a saved language on to the clinician's messages and session
 * notes.
 */
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class SettingsJourneys : Journey
{
    [Theory]
    [InlineData("SettingsBack")]
    [InlineData("toToday")]
    public void Leaving_without_saving_restores_the_choices(string wayOut)
    {
        var app = Start(language: "en").ArriveHome("quick").Tap("toSettings").Screen("home/settings");

        // The German text appears before anything is saved, so there is a visible change for
        // leaving to undo.
        app.Tap("Language_de").Until(Text("Sprachbefehle")).Tap("SpeechOn").Screen("home/settings-de");
        // Only SpeechOn was tapped, yet the music is now marked off: turning speech on turns the
        // music off too. Leaving must therefore restore both, as the end of the journey checks.
        Assert.True(app.Sees("MusicOff/Image/Image"));

        app.Tap(wayOut).Until(Text("Start session")).Tap("toMore").Shows("Close the app").Screen("home/more");
        app.Tap("moreSettings").UntilGone("MorePanel", seconds: 1).Shows("Voice commands");
        Assert.True(app.Sees("MusicOn/Image/Image"));
        Assert.False(app.Sees("SpeechOn/Image/Image"));
    }

    [Fact]
    public void Settings_tell_whether_the_sensor_is_connected_and_its_battery()
    {
        var app = Start(language: "en").ArriveHome("quick").Tap("toSettings").Wait(1);
        Assert.Equal("Not connected", app.TextOf("Settings/SensorChip"));

        // Starting a session is what connects the sensor. Backing out of the programme keeps that
        // connection, so the chip has a battery level to show.
        app.Tap("SettingsBack").TapWhenReady("StartSession").TapWhenReady("ProgramBack").TapWhenReady("toSettings").Wait(1);
        Assert.Equal("85 %", app.TextOf("Settings/SensorChip"));
        app.Sensor("battery 40").Wait(2).Screen("home/settings-sensor");
        Assert.Equal("40 %", app.TextOf("Settings/SensorChip"));
    }

    [Fact]
    public void A_language_that_cannot_be_downloaded_leaves_the_texts_readable()
    {
        // The fault comes after the German texts have loaded, so only the switch to French can
        // fail.
        var app = Start(language: "de").ArriveHome("quick").Tap("toSettings").Server("fail 500 on translations");

        app.Tap("Language_fr").Until("LanguageRefusal", seconds: 15).Shows("Sprachbefehle").Screen("home/settings-language-refused");
        // The mark stays on the language still in use rather than moving to the one that was
        // tapped.
        Assert.True(app.Sees("Language_de/Image/Image"));
        Assert.False(app.Sees("Language_fr/Image/Image"));
    }

    /// <summary>
    /// Offline the languages are greyed, since their texts cannot be fetched, and a line under them says so; once the network is back
    /// the line goes and a language can be tapped.
    /// </summary>
    [Theory]
    [InlineData("standard", "en", "The language can be changed while the tablet is online.")]
    [InlineData("partner", "de", "Die Sprache lässt sich ändern, wenn das Tablet online ist.")]
    public void Offline_the_languages_say_why_they_cannot_be_changed(string edition, string language, string hint)
    {
        var app = Start(edition, language).ArriveHome(edition == "partner" ? "partner" : "quick").Net(on: false).Tap("toSettings");

        app.Until("LanguageOffline", seconds: 2).Screen($"home/settings-language-offline-{language}");
        Assert.Equal(hint, app.TextOf("LanguageOffline"));
        // Try reports the failed tap as a result instead of ending the journey, so the refusal can
        // be asserted.
        Assert.False(app.Try("tap Language_fr").Ok);

        app.Net(on: true).UntilGone("LanguageOffline", seconds: 2);
        app.Tap("Language_fr").Until(Text("Commandes vocales"));
    }

    [Fact]
    public void An_incomplete_address_saves_nothing_and_an_empty_one_holds_back_the_start()
    {
        var app = Start(language: "en").ArriveHome("quick").Tap("toSettings");
        var before = Stored(app);

        // The language and the music are valid changes; only the address is incomplete. Comparing
        // all three stored values with those from before shows that one bad field holds back the
        // whole save.
        app.Tap("Language_it").Until(Text("Comandi vocali")).Tap("MusicOff").Fill("BTInput", "12:34").Tap("SaveButton");
        app.Until("AddressNotSaved").Screen("home/settings-not-saved");
        Assert.False(app.Sees("SavedText"));
        Assert.StartsWith("Indirizzo incompleto", app.TextOf("BTInputLabel"));
        Assert.Equal(before, Stored(app));

        // A complete address clears the error and brings back the plain label as soon as it is
        // filled in, before the next save.
        app.Fill("BTInput", "D4:22:CD:00:4A:10");
        Assert.Equal("L’indirizzo stampato sul retro del sensore", app.TextOf("BTInputLabel"));
        Assert.False(app.Sees("AddressNotSaved"));
        app.Tap("SaveButton").Shows("Impostazioni salvate").Screen("home/settings-saved");
        Assert.Equal(("it", false, "D4:22:CD:00:4A:10"), Stored(app));

        // An empty field stands for no sensor: it is stored, and the home asks for an address before a session.
        app.Fill("BTInput", "").Tap("SaveButton").Shows("Impostazioni salvate");
        Assert.Equal(("it", false, ""), Stored(app));
        app.Tap("SettingsBack").Until(TextWith("Inserisci l’indirizzo"));
        // One second is enough here, since the button is expected not to become ready at all
        // without an address.
        Assert.False(app.Try("ready StartSession 1").Ok);
    }

    /// <summary>The language, the music and the sensor's address in the settings file.</summary>
    private static (string?, bool?, string?) Stored(DrivenApp app)
    {
        // The file is read afresh on each call, so a comparison sees what is on disk at that
        // moment. A missing key gives null, which differs from the empty string stored for no
        // sensor.
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(app.DataPath, "config.json")))!;
        return ((string?)stored["language"], (bool?)stored["music"], (string?)stored["address"]);
    }

    /// <summary>
    /// The clinician's texts on the tablet follow a language that is saved: the home asks for them again as soon as it can, and shows
    /// the old ones meanwhile, offline too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clinicians_texts_follow_a_saved_language(bool online)
    {
        const string German = "Fünf Einheiten geschafft", Italian = "Cinque sedute fatte", GermanNote = "Hören Sie bei Schmerzen auf.";
        // The condition is left open at its end: each use appends LIKE or NOT LIKE. The result is
        // "1" if at least one non-empty note matches and "0" if none does.
        const string StoredNotes = "SELECT COUNT(*) > 0 FROM seq_sessions WHERE message_before <> '' AND message_before";
        var app = Start(language: "de").Server("plan patient KNEE_LIFT:both messages").ArriveHome("patient").Until(TextWith(German));

        app.Tap("toSettings").Tap("Language_it").Until(Text("Comandi vocali"));
        // The network goes only after the Italian texts have arrived, since a language cannot be
        // tapped offline, and before the save, so the clinician's texts cannot be fetched yet.
        if (!online)
            app.Net(on: false);
        app.Tap("SaveButton").Shows("Impostazioni salvate").Tap("toToday").Until(Text("Dal tuo terapista"));
        if (!online)
        {
            // Ten minutes offline must neither remove the German message nor blank it, and the
            // query below checks that the stored note is kept as well.
            app.Wait(600).Shows(German).Screen("home/language-saved-offline");
            Assert.Equal("1", app.Scalar(StoredNotes + $" LIKE '%{GermanNote}%'"));
            app.Net(on: true);
        }

        app.Until(TextWith(Italian), seconds: 60).Screen($"home/language-saved-{(online ? "online" : "offline-then-online")}");
        Assert.False(app.Sees(TextWith(German)));
        app.Tap("toMessages").Until(TextWith(Italian));
        // Exactly three rows are allowed, so Italian messages stored beside the German ones would
        // fail here.
        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM messages"));
        // No non-empty note may lack the Italian sentence, so a single one left in German gives
        // "1".
        Assert.Equal("0", app.Scalar(StoredNotes + $" NOT LIKE '%Fermati se senti dolore.%'"));
        app.Tap("toToday").StartSession().Until("@MessagePage").Wait(2).Shows("Fermati se senti dolore.");
        app.Screen($"home/language-saved-note-{(online ? "online" : "offline")}");
    }
}
