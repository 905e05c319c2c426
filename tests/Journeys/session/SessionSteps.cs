namespace Tarvo.Journeys;

/// <summary>The steps through the pages before and after a session's exercises.</summary>
public static class SessionSteps
{
    private const double PollSeconds = 0.5;
    private const int MostPolls = 120;

    extension(DrivenApp app)
    {
        /// <summary>Goes past the message, the tools and the warm-up, whichever the session has, to the first guide.</summary>
        public DrivenApp PassOpening()
        {
            for (var polls = 0; polls < MostPolls && !app.Sees("SensorTutorial") && !app.Sees("CalibrationTutorial"); polls++)
            {
                app.Try("tap nextButton");
                app.Wait(PollSeconds);
            }

            return app.Until("@VideoEnv", seconds: 0);
        }

        /// <summary>Waits for the guide and goes through its tutorials. The activity's own page follows.</summary>
        public DrivenApp PassGuide(double seconds = 30)
        {
            if (app.Until("@VideoEnv", seconds).Wait(PollSeconds).Sees("CalibrationTutorial"))
                app.TapWhenReady("calibrationContinue");
            app.TapWhenReady("placementContinue");
            return app.Sees("AdaptiveTutorial") ? app.TapWhenReady("adaptiveContinue") : app;
        }

        /// <summary>From the results, goes past the clinician's last message and the notices, and home.</summary>
        public DrivenApp PassClosing(string home = "Patient")
        {
            for (var polls = 0; polls < MostPolls && !app.Sees("chargeClose"); polls++)
            {
                app.Try("tap MessagePage/nextButton");
                app.Try("tap adviceContinue");
                app.Wait(PollSeconds);
            }

            return app.Tap("chargeClose").UntilScene(home);
        }
    }
}
