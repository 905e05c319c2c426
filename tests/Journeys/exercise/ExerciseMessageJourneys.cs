/*
 * Provokes the message that interrupts a knee lift, by standing still, stopping, going too far or
 * missing repetitions, and checks its words and what its buttons do. Sensor and Lift shape the
 * movement, Until waits for the message, and Maximals shows which angles are stored.
 */
namespace Tarvo.Journeys;

public sealed class ExerciseMessageJourneys : Journey
{
    [Fact]
    public void A_still_patient_can_recalibrate_and_come_back_or_skip_with_nothing_counted()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").Sensor("still");

        app.BeginSet().Until("ExerciseMessage").Shows("very small", "RECALIBRATE").Screen("exercise/message");
        // The sensor is still motionless after the recalibration, so the new set must end in the
        // same message.
        app.Tap("tryAgain").PassGuide().Wait(1).Shows("Knee lift").BeginSet().Until("ExerciseMessage");
        Assert.Empty(app.Maximals());

        var result = Assert.Single(app.Tap("skipExercise").FinalResults("rep_result"));
        Assert.Equal(("skipped", 0), ((string?)result["state"], (int)result["repetitions_done"]!));
    }

    [Fact]
    public void Stopping_after_the_search_is_noticed_and_trying_again_forgets_the_maximal()
    {
        // Lift leaves the sensor at 0, so after the second lift the leg no longer moves.
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:1:left").BeginSet().Lift(60, 60);

        app.Until("ExerciseMessage").Shows("keine Bewegung").Screen("exercise/message-de").Tap("tryAgain");

        Assert.Empty(app.Maximals());
    }

    /// <summary>Without its video, the advice speaks of none.</summary>
    [Theory]
    [InlineData(false, "Go no further than the video shows")]
    [InlineData(true, "Keep within the planned movement")]
    public void Holding_far_beyond_the_plan_is_stopped(bool withoutVideo, string advice)
    {
        // The steps of OpenExercise are written out because the video has to be deleted between
        // arriving home and starting the session.
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left").ArriveHome("quick");
        if (withoutVideo)
            File.Delete(Assert.Single(Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets/ExercisesVideos"))));
        app.StartSession().PassOpening().PassGuide().BeginSet();

        app.Wait(2).Sensor("angle 105").Until("ExerciseMessage", seconds: 4).Shows("further than planned", advice);
    }

    [Fact]
    public void Three_missed_repetitions_offer_to_measure_again()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Lift(30, 30);

        // Far above the curve all the time, but never still.
        for (var second = 0; second < 25 && !app.Sees("ExerciseMessage"); second++)
            app.Sensor($"angle {70 + second % 2 * 8}").Wait(1);

        // The return of AdaptiveLineRep shows that the set searches for the maximal again instead
        // of following the one found with the lifts of 30.
        app.Shows("too demanding", "MEASURE AGAIN").Sensor("follow").Tap("tryAgain").PassGuide().BeginSet().Until("AdaptiveLineRep");
    }
}
