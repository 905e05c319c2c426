/*
 * Opens the results page on a session of three finished scores and checks where its bars come to
 * rest. The activities are Scored objects with fixed numbers, so no exercise has to be performed.
 */
using Aldimor.MobileApplication.GUI.Widgets;
using Aldimor.Session;

namespace Tarvo.Tests;

public sealed class ResultPageTests : SessionPagesTest
{
    /// <summary>The ring counts the session's points; the bars beside it keep each exercise's score, rather than ending empty.</summary>
    [Fact]
    public void The_bars_end_at_the_exercises_scores()
    {
        float[] scores = [40, 85, 100];
        // The index serves as the group, so each score stands in a group of its own and gets its
        // own bar.
        foreach (var (group, score) in scores.Index())
            Engine.activities.Add(new Scored(score) { group = group, realGroup = group });
        Engine.Regroup();
        // Puts the session at its last exercise, in activity and group alike.
        Engine.currActIndex = Engine.currActGroupIndex = scores.Length - 1;
        Stage.Add(new SceneObject(SaveSession.ObjectName).With(new SaveSession()));
        Open("resultBioPage", null, ResultsScreen.Build());
        RunSeconds(10);

        Assert.True(Shows("ResultBioPage"));
        // The fill is a share from 0 to 1: a bar at 0.85 reads as 85.
        var shown = Stage.FindAll<ExerciseRes>().Select(bar => MathF.Round(bar.barObject.Require<Image>().Material!.GetFloat("_Fill") * 100));
        // Both sides are sorted, so the order of the bars on the page is left open.
        Assert.Equal(scores.Order(), shown.Order());
    }

    /// <summary>
    /// Gives the same number as score, experience and result, and does nothing when started,
    /// stopped or reset.
    /// </summary>
    private sealed class Scored(float earned) : Activity("", null)
    {
        public override Typology typology => Typology.REPETITION;

        public override int stars => 0;

        public override int score => (int)earned;

        public override void start(bool visual)
        {
        }

        public override void stop(bool visual)
        {
        }

        public override void reset(int currSet)
        {
        }

        public override Experience GetExperience() => new(earned, 30);

        public override float GetExperienceValue() => earned;

        public override float GetResultValue() => earned;

        public override void SendResult(Activity activity, string session_id)
        {
        }
    }
}
