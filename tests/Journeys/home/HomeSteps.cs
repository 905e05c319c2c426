namespace Tarvo.Journeys;

/// <summary>The steps between signing in and the first page of a session.</summary>
public static class HomeSteps
{
    extension(DrivenApp app)
    {
        /// <summary>Waits until the content update and the introductory videos have given way to the home.</summary>
        public DrivenApp PassIntroduction() => app.UntilScene("Patient").Wait(1).UntilGone("BlockImage").UntilGone("Video_player");

        /// <summary>Signs a patient in, and waits until a session can be started.</summary>
        public DrivenApp ArriveHome(string role)
        {
            app.SignIn(role).PassIntroduction().Do("ready StartSession 60");
            return app;
        }

        /// <summary>From the home, connects the sensor and starts today's session.</summary>
        public DrivenApp StartSession() => app.TapWhenReady("StartSession").TapWhenReady("StartProgram").UntilScene("main");
    }
}
