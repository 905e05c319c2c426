namespace Tarvo.Journeys;

/// <summary>After the start: a session, its end, the home's pages and the console, while every request goes wrong in the same way.</summary>
public abstract class BadServerLaterJourney(string fault) : Journey
{
    private static readonly string[] HomePages =
        ["toResults", "toStatistics", "toBadges", "toMessages", "toSettings", "toHelpPage", "toGames", "toToday", "toMore"];

    [Fact]
    public void A_session_ends_at_home_and_its_results_wait_for_a_better_answer()
    {
        var app = Start().ArriveHome("quick").Server(fault);
        app.StartSession().PassOpening().PassGuide().TapWhenReady("StartButton").Until("@ResultBioPage", seconds: 150).PassClosing();

        // A clinic that refuses the remembered sign-in too asks the patient to sign in again, which may wait.
        Assert.Equal(fault == "fail 401", app.Wait(1).Sees("SignInAgainDialog"));
        app.Try("tap signInLater");
        foreach (var page in HomePages)
            VisitAndComeBack(app, page);

        app.Server("ok").Do("scene Login");
        app.PassIntroduction().Wait(30);

        // A half or misshapen answer comes after the clinic has stored the result.
        Assert.Contains(app.Requests("results/home_rep_result"), sent => (int)sent["status"]! == 201 && (string?)sent["fault"] is null or "half" or "shape");
        Assert.Equal(("ok", "0"), (app.Scalar("pragma integrity_check"), app.Scalar("select count(*) from requests")));
    }

    [Fact]
    public void The_console_lists_picks_and_opens_plans_or_says_why_not()
    {
        var app = Start().ArriveAtConsole().Server(fault);
        app.Try("fill Search \"Grace\"");
        app.Wait(5);
        if (app.Try("tap UserBtn/Name").Ok)
            app.Wait(10).Try("tap ExercisesBtn");
        app.Wait(10);

        Assert.Equal("Dashboard", app.Scene);
        Assert.NotEmpty(app.Targets);
        app.Server("ok").Do("scene Login");
        app.UntilScene("Dashboard", seconds: 60).UntilListed().PickPatient("Grace");
    }

    /// <summary>Opens a page, and leaves it by its own way out or by the side menu; something must be left to tap.</summary>
    private static void VisitAndComeBack(DrivenApp app, string page)
    {
        app.TapWhenReady(page).Wait(5);
        if (app.Scene == "GamesChoice" || app.Sees("cancelGames"))
        {
            app.Try("tap cancelGames");
            app.Try("tap exitGames");
            app.UntilScene("Patient", seconds: 60).Wait(2);
        }

        Assert.NotEmpty(app.Targets);
    }
}

public sealed class UnauthorisedLaterJourneys() : BadServerLaterJourney("fail 401");

public sealed class ServerErrorLaterJourneys() : BadServerLaterJourney("fail 500");

public sealed class DroppedLaterJourneys() : BadServerLaterJourney("drop");

public sealed class HalfAnsweredLaterJourneys() : BadServerLaterJourney("half");

public sealed class WebPageAnsweredLaterJourneys() : BadServerLaterJourney("nonsense");

public sealed class WrongShapeAnsweredLaterJourneys() : BadServerLaterJourney("shape");
