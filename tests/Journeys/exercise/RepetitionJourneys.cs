/*
 * Runs knee lifts from tutorial to result and checks the search for the maximal, the scoring,
 * skipping by touch and by voice, and what is shown when films are missing. Lift performs
 * repetitions at chosen angles, while the sensor's "follow" goes along with the exercise by
 * itself. Without a stored maximal the first set searches for one, and the next set uses it.
 */
namespace Tarvo.Journeys;

public sealed class RepetitionJourneys : Journey
{
    [Fact]
    public void The_first_set_finds_the_maximal_and_the_second_follows_it_from_the_start()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:2:left").Wait(3.5);
        app.Shows("Knee lift", "WATCH THE MOVEMENT, THEN TAP START").Screen("exercise/tutorial");
        app.Tap("StartButton").Wait(1.5).Shows("Take your position").Screen("exercise/position");
        app.Shows("Getting the sensor ready", "The sensor is measuring");

        app.Until("BiofeedbackMenu/pause").Until("AdaptiveAngleRep");
        Assert.Equal("20°", app.TextOf("AdaptiveAngleRep"));
        app.Lift(60).Shows("Follow the video").Screen("exercise/search");
        Assert.True(app.Sees("measuringText") && !app.Sees("positionHintTitle"));
        // The counters' area is kept to compare with the second set, where the layout must not
        // have moved.
        var counters = app.Area("rightUpCorner");
        // With the lift above, these make the six repetitions of the set.
        app.Lift(60, 60, 60, 60, 60).Wait(1).Screen("exercise/rated");
        Assert.Equal(["60 0 left"], app.Maximals());

        // Lift leaves the angle at 0, so without "follow" the next set would meet a patient who
        // stands still.
        app.Sensor("follow").Until("@ExerRecapPage").BeginSet().Wait(3.5).Shows("Follow the path").Screen("exercise/curve");
        // The line and the measuring text belong to the search, which the second set no longer
        // needs.
        Assert.False(app.Sees("AdaptiveLineRep") || app.Sees("measuringText"));
        Assert.Equal(counters, app.Area("rightUpCorner"));

        var first = app.FinalResults("rep_result")[0];
        // Six lifts of six seconds take 36 of the 38 seconds.
        Assert.Equal((38, 6, 6), ((int)first["duration"]!, (int)first["repetitions_done"]!, (int)first["repetitions_todo"]!));
        Assert.Equal("completed", (string?)first["state"]);
        Assert.InRange((float)first["score"]!, 90, 100);
        Assert.Equal(["60 0 left"], app.Maximals());
    }

    [Fact]
    public void Half_the_measured_reach_scores_under_seventy()
    {
        // The first two lifts set the reach at 60, and the other four go only half as far.
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Lift(60, 60, 30, 30, 30, 30);

        Assert.InRange((float)Assert.Single(app.FinalResults("rep_result"))["score"]!, 1, 69);
    }

    [Fact]
    public void Skipping_the_first_set_sends_one_result_and_goes_to_the_next_exercise()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:2:left STAND_BALANCE").BeginSet().Wait(4);

        // Skipping drops both sets of the knee lift: the balance comes next, and a single result
        // is sent for the two.
        app.Tap("pause").Tap("button2").PassGuide().Until("@BalancePage").BeginSet();

        Assert.Equal("skipped", (string?)Assert.Single(app.FinalResults("rep_result"))["state"]);
    }

    [Fact]
    public void A_spoken_skip_can_be_taken_back_for_five_seconds()
    {
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left").ArriveHome("quick");
        app.TapWhenReady("StartSession").TapWhenReady("VoiceOn").Do("say next");
        app.Wait(1).Try("tap voiceClose");
        app.TapWhenReady("StartProgram").UntilScene("main").PassGuide().Until("StartButton").Wait(2).Do("say next");

        app.Until("BiofeedbackMenu/pause").Wait(1).Do("say skip");
        // The spoken skip opens the pause dialog, and "stop" withdraws it after two seconds,
        // within the five allowed.
        app.Until("PauseModal").Wait(2).Screen("exercise/spoken-skip").Do("say stop");
        // Six seconds outlast the time for taking it back, so a skip still pending would have left
        // the page by now. The second skip is not withdrawn and has to go through.
        app.UntilGone("PauseModal").Wait(6).Until("@RepetitionPage", seconds: 0).Do("say skip");

        Assert.Equal("skipped", (string?)Assert.Single(app.FinalResults("rep_result"))["state"]);
    }

    /// <summary>
    /// Without its film, and even without the placeholder film, the exercise's figure stands in the film's place, and no words ask to
    /// watch the movement.
    /// </summary>
    [Fact]
    public void An_exercise_runs_without_its_video_and_even_without_the_placeholder_and_asks_to_watch_nothing()
    {
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left").ArriveHome("quick");
        // Assert.Single requires exactly one film in the folder, so deleting it leaves none to
        // play.
        File.Delete(Assert.Single(Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets/ExercisesVideos"))));
        app.StartSession().PassGuide().Until("StartButton").Wait(1).Screen("exercise/placeholder-tutorial");
        Assert.Equal("WHEN YOU ARE READY, TAP START", app.TextOf("exerStartLabel"));
        app.BeginSet().Until("AdaptiveAngleRep").Shows("Do the exercise, as far as is comfortable").Screen("exercise/placeholder");
        Assert.NotEmpty(app.Log("Load placeholder"));
        Assert.True(app.Sees("RepetitionPage/stage"));

        // Text in place of the placeholder film makes that unplayable too, and the restart by
        // button3 makes the page try it again.
        File.WriteAllText(Path.Combine(app.DataPath, "load.mp4"), "not a video");
        app.Tap("pause").Tap("button3").PassGuide().Until("StartButton").Wait(1).Screen("exercise/no-video-tutorial");
        Assert.Equal("WHEN YOU ARE READY, TAP START", app.TextOf("exerStartLabel"));
        app.BeginSet().Until("AdaptiveAngleRep").Shows("Do the exercise").Screen("exercise/no-video");
        Assert.True(app.Sees("RepetitionPage/stage"));

        app.Lift(60, 60, 60, 60, 60, 60);
        Assert.Equal("completed", (string?)Assert.Single(app.FinalResults("rep_result"))["state"]);
    }

    /// <summary>The recap's card of the next exercise shows its figure where the film that it would play is not on the tablet.</summary>
    [Fact]
    public void The_next_exercise_without_its_film_shows_its_figure_on_the_recap()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left HEEL_CURL:1:left");
        // The film has to go before the recap opens, because the recap's card would play it.
        foreach (var film in Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets/ExercisesVideos"), "*heel*"))
            File.Delete(film);
        app.BeginSet().Lift(60, 60, 60, 60, 60, 60).Until("@ExerRecapPage", 60).Wait(3).Screen("exercise/next-without-film");
        Assert.True(app.Sees("previewFigure"));
    }

    [Fact]
    public void No_frame_of_a_session_shows_a_callout_plate_without_its_words()
    {
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:2:left").BeginSet().Lift(60, 60, 60, 60, 60, 60);
        app.Sensor("follow").Until("@ExerRecapPage", 60).BeginSet();
        // Counts, for each plate, the samples in which it was on screen.
        var seen = new Dictionary<string, int>();
        // At 0.05 seconds a sample, 1200 samples watch for at most a minute, or until the result
        // page appears.
        for (var sample = 0; sample < 1200 && !app.Sees("@ResultBioPage"); sample++)
        {
            app.Wait(0.05);
            foreach (var (plate, words) in new[] { ("ArrowDownRPlate", @"^\d+%$"), ("AnnouncementPlate", "^Folgen Sie") })
                if (app.Sees(plate))
                {
                    Assert.Matches(words, app.TextOf(plate));
                    // The comparison with exactly 10 takes one picture of each plate, when it has
                    // been seen for about half a second.
                    if ((seen[plate] = seen.GetValueOrDefault(plate) + 1) == 10)
                        app.Screen($"exercise/{plate}");
                }
        }

        // Both plates must have appeared, or the loop would have passed without checking their
        // words.
        Assert.Equal(["AnnouncementPlate", "ArrowDownRPlate"], seen.Keys.Order());
    }
}
