namespace Tarvo.Journeys;

/// <summary>The steps through the pages before and after a session's exercises.</summary>
public static class SessionSteps
{
    private const double PollSeconds = 0.5;
    private const int MostPolls = 120, MostExercisePolls = 900;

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

        /// <summary>Goes through whatever guides and tutorials come, and lets the patient exercise, until the target shows.</summary>
        public DrivenApp PerformUntil(string target)
        {
            for (var polls = 0; polls < MostExercisePolls && !app.Try($"until {target} 1").Ok; polls++)
            {
                foreach (var button in (string[])["calibrationContinue", "placementContinue", "StartButton"])
                    app.Try($"tap {button}");
            }

            return app.Until(target, seconds: 0);
        }

        /// <summary>The state of each activity's result that the clinic has accepted, oldest first.</summary>
        public List<string?> ResultStates() =>
            [.. app.Requests("_result").Where(sent => (int)sent["status"]! == 201).Select(sent => (string?)sent["body"]!["state"])];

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
