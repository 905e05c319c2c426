namespace Tarvo.Bench;

/// <summary>The ways to the places that are measured.</summary>
internal static class Routes
{
    private const int LongestSessionSeconds = 3600;

    /// <summary>The buttons that lead on through a session.</summary>
    private static readonly string[] Onward =
    [
        "nextButton", "calibrationContinue", "placementContinue", "adaptiveContinue", "StartButton", "adviceContinue", "chargeClose",
    ];

    extension(Subject subject)
    {
        public Subject ArriveHome(string role) => subject.Do($"signin {role}").PassIntroduction();

        public Subject PassIntroduction() => subject.Do("until scene:Patient", "wait 1", "gone BlockImage", "gone Video_player");

        public Subject StartSession() => subject.Do("ready StartSession 60").Tap("StartSession", "StartProgram").Do("until scene:main");

        /// <summary>From the sign-in to the instant at which the exercise's clock starts.</summary>
        public Subject BeginExercise(string plan) => subject.Do($"server plan quick {plan}").ArriveHome("quick").StartSession()
            .GoOnUntil(() => Subject.Sees("BiofeedbackMenu/pause"));

        /// <summary>From the home, through today's session, and home again.</summary>
        public Subject RunSession() => subject.StartSession().GoOnUntil(() => Stage.SceneName == SceneCatalog.Patient).PassIntroduction();

        /// <summary>Once a second, taps whatever leads on.</summary>
        public Subject GoOnUntil(Func<bool> hasArrived)
        {
            for (var seconds = 0; !hasArrived(); seconds++)
            {
                if (seconds == LongestSessionSeconds)
                    throw new CommandException($"the session stands still after \"{subject.LastCommand}\"");
                if (Onward.FirstOrDefault(button => new Target(button).TapPoint() is not null) is { } found)
                    subject.Do($"tap {found}");
                subject.App.Wait(1);
            }

            return subject;
        }
    }
}
