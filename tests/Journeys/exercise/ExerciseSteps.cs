using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>The steps of a patient on the repetition and balance pages.</summary>
public static class ExerciseSteps
{
    extension(DrivenApp app)
    {
        /// <summary>Gives the quick patient a plan, and leads them to the tutorial of its first exercise.</summary>
        public DrivenApp OpenExercise(string plan) =>
            app.Server($"plan quick {plan}").ArriveHome("quick").StartSession().PassOpening().PassGuide();

        /// <summary>From the tutorial to the instant at which the exercise's clock starts.</summary>
        public DrivenApp BeginSet() => app.TapWhenReady("StartButton").Until("BiofeedbackMenu/pause");

        /// <summary>Knee lifts on tempo, one for each peak. Each takes six seconds: rest, rise, hold and return.</summary>
        public DrivenApp Lift(params int[] peaks)
        {
            foreach (var peak in peaks)
            {
                app.Sensor("angle 0").Wait(2.25).Sensor($"angle {peak / 2}").Wait(0.5).Sensor($"angle {peak}").Wait(2.5);
                app.Sensor($"angle {peak / 2}").Wait(0.5).Sensor("angle 0").Wait(0.25);
            }

            return app;
        }

        /// <summary>Lets the session run out, and returns the results of one kind that reach the clinic.</summary>
        public IReadOnlyList<JsonNode> FinalResults(string kind) =>
            [.. app.Until("@ResultBioPage", seconds: 90).Wait(5).Requests(kind).Select(request => request["body"]!)];

        /// <summary>Every stored row of maximal angles, as "left right sides" in whole degrees.</summary>
        public IEnumerable<string?> Maximals() => app.Sql(
                "select printf('%.0f %.0f %s', left_maximal, right_maximal, registered_side) as row from exercises_maximals")
            .Select(row => row["row"]);
    }
}
