/*
 * Follows the pages before and after the exercises: onboarding, mood, the clinician's message,
 * advice and the notices to charge. The tests tap through them as a patient would and check which
 * page or scene comes next. The charging notice is the exception: it is built alone and checked
 * for its texts and pictures.
 */
namespace Tarvo.Tests;

public sealed class NoticePagesTests : SessionPagesTest
{
    [Fact]
    public void The_clinicians_last_words_lead_to_the_advice_the_reminder_and_home()
    {
        Plan();
        Engine.currActIndex = 0;
        Db.Insert("professional_data", new() { ["name"] = "Elena", ["lastname"] = "Conti", ["avatar"] = "" });
        Open(VideoEnv.Id);
        // The page is still inactive, hence includeInactive; its text is in place before it is
        // shown.
        Stage.Find<MessagePage>(includeInactive: true)!.setMessages("", "Gut gemacht! Kühlen Sie das Knie heute Abend zehn Minuten.");
        Base.instance.guiMgr.showPageOfMenu(MessagePage.Id, "MainMenu");
        RunSeconds(1);
        Look("message");

        Tap("nextButton");
        Tap("hideAdvice");
        Look("advice");
        Tap("adviceContinue");
        RunSeconds(2);
        Look("charge");

        // The tap on hideAdvice must outlast the page: activated again, it does not stay visible.
        Helper.Require("AdvPage").SetActive(true);
        Assert.False(Shows("AdvPage"));

        Tap("chargeClose");
        Assert.Equal(("Patient", "PreSession (back)"), (Stage.SceneName, User.from));
    }

    [Theory]
    [InlineData("Tarvo", false, "Der Akku des Sensors ist fast leer", "Schließen Sie ihn wie gezeigt an")]
    [InlineData("Pulmovita", false, "Der Akku des Sensors ist fast leer", "Laden Sie den Sensor auf")]
    [InlineData("Pulmovita", true, "Der Akku des Oximeters ist fast leer", "Laden Sie es auf")]
    public void A_notice_to_charge_names_and_shows_the_device_that_is_low(string product, bool ofRing, string title, string advice)
    {
        // Set before the notice is built, because the advice differs by product while the title
        // depends on the device alone.
        BuildSettings.Current = BuildSettings.Current with { ProductName = product };
        var notice = Stage.Add(Kit.Root("Canvas", NoticeScreens.LowBattery())).FindDescendant("SensorChargeImage")!;
        // The flag goes in before the activation, so the notice never appears for the wrong
        // device.
        notice.Require<ChargeNotice>().ofRing = ofRing;
        notice.SetActive(true);
        RunSeconds(1);
        Look($"charge-{product.ToLowerInvariant()}{(ofRing ? "-ring" : "")}");

        // Each notice names and shows the one device that is low: a ring at full charge is not asked to be charged with the sensor.
        Assert.Equal(title, Stage.Find("chargeTitle")!.Require<Text>().Value);
        Assert.StartsWith(advice, Stage.Find("chargeText")!.Require<Text>().Value, StringComparison.Ordinal);
        Assert.DoesNotContain(ofRing ? "Sensor" : "Oximeter", Stage.Find("chargeText")!.Require<Text>().Value, StringComparison.Ordinal);
        Assert.Equal((!ofRing, ofRing), (Shows("chargeVideo"), Shows("chargeRingPicture")));
    }

    [Fact]
    public void Onboarding_ends_with_three_objectives_at_most()
    {
        Open(OnboardingPage.Id, null, OnboardingScreens.Onboarding(), Kit.Screen(PatientDataPage.Id).With(new PatientData()));
        RunSeconds(1);
        Look("onboarding");
        // Starts at 1 because the first slide is already open: SlideCount - 1 taps reach the last
        // one, which holds the objectives.
        for (var slide = 1; slide < OnboardingPage.SlideCount; slide++)
        {
            Tap("nextButton");
            RunSeconds(1.5);
        }

        var objectives = Stage.FindAll<ObjButton>();
        // Taps all five in turn. The fourth and fifth are refused and do not push out an earlier
        // choice.
        objectives.ForEach(objective => Tap(objective.Name));
        Look("objectives");
        Assert.Equal([true, true, true, false, false], objectives.Select(objective => objective.active));

        Tap("nextButton");
        Assert.True(Shows(nameof(PatientData)));
    }

    [Fact]
    public void The_mood_page_leads_to_the_results_and_a_game_without_tools_to_the_guide()
    {
        Plan();
        (Engine.currActIndex, Engine.currActGroupIndex) = (0, 0);
        Open(SmilePage.Id, null, OnboardingScreens.Smile(), ToolsScreen.BeforeGame());
        Look("mood");
        Tap("goodButton");
        Assert.True(Shows(nameof(Results)));

        // The planned exercise has no tools, so this page has nothing to present and moves on to
        // the guide without a tap.
        Base.instance.guiMgr.showPageOfMenu(PreSessionGamePage.Id, "MainMenu");
        RunFrames(4);
        Assert.True(Shows(nameof(VideoEnv)));
    }

    /// <summary>
    /// Blank target for the last tap. A page's object takes its class's name, which is what Shows
    /// looks for.
    /// </summary>
    private sealed class PatientData : Page;
}
