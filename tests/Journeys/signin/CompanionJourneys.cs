/*
 * Signs a moved account in by e-mail while the companion is on, and checks that the tablet shows
 * the new code, offers only the exit and registers nothing.
 */
namespace Tarvo.Journeys;

public sealed class CompanionJourneys : Journey
{
    [Fact]
    public void With_the_companion_installed_a_moved_account_is_shown_its_code_and_only_a_way_out_and_registers_nothing()
    {
        var app = Start(language: "en");
        app.Do("companion on");
        app.TapWhenReady("toOldLogin").Fill("Username", "link@tarvo.example").Key("Tab").Type("tarvo-demo").Key("Enter");

        app.Until("TarvoNotInUse").Wait(1).Screen("signin/companion");
        Assert.Equal("M O V E D 7", app.TextOf("TarvoNotInUse/Code"));
        Assert.Matches(@"\dx42 at", app.Do("tree companionAdvice")[0]); // one line, where a word alone on a second looked amiss
        // Assert.Single fails if there is any second target, so this proves both that one control
        // is left and that it is the exit.
        Assert.EndsWith("TarvoNotInUse/Column/companionExit \"Exit\"", Assert.Single(app.Targets));
        Assert.Empty(app.Requests("add_tarvo_tablet_and_sensor"));

        app.Tap("companionExit").Do("until quit");
    }
}
