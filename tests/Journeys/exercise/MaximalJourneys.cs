/*
 * Checks how the maximal angle of a knee lift is found, compared with last time's, stored for each
 * side and cleared. Rows inserted into exercises_maximals play the part of an earlier measurement,
 * and Maximals reads the table back as left angle, right angle and sides. Lift performs whole
 * repetitions, while single Sensor steps stop part-way to read the labels.
 */
namespace Tarvo.Journeys;

public sealed class MaximalJourneys : Journey
{
    [Fact]
    public void A_pause_in_the_search_and_a_restart_leave_the_other_side_alone()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left");
        app.Sql("insert into exercises_maximals values (103, 'KNEE_LIFT', 0, 45, 'right')");

        // One lift on each side of the pause is enough for a maximal of 60. It joins the stored 45
        // of the right leg in one row, whose side becomes "both".
        app.BeginSet().Lift(60).Tap("pause").Wait(3).Tap("button1").Lift(60).Wait(1);
        Assert.Equal(["60 45 both"], app.Maximals());

        // The restart takes back only what this set measured: left returns to 0 and the side to
        // "right".
        app.Tap("pause").Tap("button3");
        Assert.Equal(["0 45 right"], app.Maximals());
    }

    [Fact]
    public void A_knock_to_the_sensor_is_no_maximal_and_does_not_hide_the_repetitions_after_it()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left");
        app.Sql("insert into exercises_maximals values (103, 'KNEE_LIFT', 70, 0, 'left')");
        app.BeginSet().Until("AdaptiveLineRep").Wait(1);
        Assert.False(app.Sees("AdaptiveAngleRep") || app.Sees("AdaptiveLastTimeRep"));

        // The angle is changed while the sensor is frozen, so the signal comes back at 78 after a
        // gap, with no rise before it.
        app.Sensor("angle 0").Wait(2.5).Sensor("freeze").Sensor("angle 78").Wait(0.7).Sensor("restore").Wait(2).Sensor("angle 0").Wait(0.8);
        // The label is the reach less the stored maximal: 50 - 70 = -20. Had the knock counted as
        // the reach, it would be 78 - 70 = 8.
        app.Lift(50).Shows("-20°").Screen("exercise/search-again").Lift(50).Wait(1);

        Assert.Equal(["50 0 left"], app.Maximals());
    }

    [Fact]
    public void The_line_gives_the_reach_in_the_whole_degrees_that_the_recap_and_the_clinic_get()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Until("AdaptiveLineRep");

        // This is a lift held at its peak, where the label can be read. 60.7 must be cut to 60,
        // since rounding would give 61.
        app.Sensor("angle 0").Wait(2.25).Sensor("angle 30").Wait(0.5).Sensor("angle 60.7").Wait(2.5);
        Assert.Equal("60°", app.TextOf("AdaptiveAngleRep"));

        // Lowering the leg completes the first repetition, and five more lifts make six.
        app.Sensor("angle 0").Wait(0.25).Lift(60, 60, 60, 60, 60).Until("@ExerRecapPage", seconds: 60).Wait(3).Shows("60 °");
        Assert.Equal(60, (int)app.FinalResults("rep_result")[0]["max_angle"]!);
    }

    [Fact]
    public void A_leg_on_its_way_up_reads_as_its_angle_and_as_a_change_once_it_goes_as_far_as_last_time()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left");
        app.Sql("insert into exercises_maximals values (103, 'KNEE_LIFT', 70, 0, 'left')");
        app.BeginSet().Until("AdaptiveLineRep");

        // 45 is short of the stored 70, so the label must give the plain angle and not a shortfall
        // of 25.
        app.Sensor("angle 0").Wait(2.25).Sensor("angle 30").Wait(0.25).Sensor("angle 45").Wait(0.5);
        var rising = app.TextOf("AdaptiveAngleRep")!;
        Assert.False(rising.StartsWith('-') || app.Sees("AdaptiveLastTimeRep"), $"{rising} on the way up");

        // 80 passes the stored 70, which turns the label into a gain with a plus sign and brings
        // up the comparison with last time.
        app.Sensor("angle 60").Wait(0.25).Sensor("angle 80").Wait(0.5);
        Assert.Equal((true, true), (app.TextOf("AdaptiveAngleRep")!.StartsWith('+'), app.Sees("AdaptiveLastTimeRep")));
    }

    [Fact]
    public void A_reach_as_far_as_last_time_reads_as_the_same_and_not_as_a_change()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left");
        app.Sql("insert into exercises_maximals values (103, 'KNEE_LIFT', 50, 0, 'left')");

        app.BeginSet().Until("AdaptiveAngleRep").Lift(50).Screen("exercise/same-as-last-time");
        Assert.Equal((false, "Same as last time"), (app.Sees("AdaptiveAngleRep"), app.TextOf("AdaptiveLastTimeRep")));
    }

    [Fact]
    public void Measuring_again_in_a_later_set_stays_stored_when_a_balance_is_restarted()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:2:left STAND_BALANCE").BeginSet().Until("@ExerRecapPage", seconds: 60);

        // Button6 measures again within the second set, and the lifts of 40 replace the maximal
        // that the first set stored.
        app.BeginSet().Wait(7).Tap("pause").Tap("button6").Lift(40, 40, 40, 40, 40, 40).Sensor("follow");
        Assert.Equal(["40 0 left"], app.Maximals());

        // Restarting a knee lift clears its maximal, but restarting the balance must leave the
        // knee's row as it is.
        app.PassGuide().BeginSet().Wait(2).Tap("pause").Tap("button3").PassGuide().BeginSet();
        Assert.Equal(["40 0 left"], app.Maximals());
    }

    [Fact]
    public void A_restarted_set_is_scored_without_the_abandoned_attempt()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:2:left").BeginSet().Until("@ExerRecapPage", seconds: 60);

        // Three lifts of 25 spoil the attempt before button3 abandons it. The sensor then follows
        // the exercise, so a low score could only come from those lifts.
        app.BeginSet().Lift(25, 25, 25).Sensor("follow").Tap("pause").Tap("button3").PassGuide().BeginSet();

        Assert.InRange((float)app.FinalResults("rep_result")[1]["score"]!, 95, 100);
    }

    [Fact]
    public void The_search_is_explained_in_italian_until_the_patient_has_had_enough()
    {
        var app = Start(language: "it").Server("plan quick KNEE_LIFT:1:left").ArriveHome("quick").StartSession();
        // The guide is passed button by button to stop at the adaptive tutorial, where the patient
        // can decline further showings.
        app.TapWhenReady("calibrationContinue").TapWhenReady("placementContinue").Wait(11).Screen("exercise/adaptive-tutorial");

        app.Tap("adaptiveNeverAgain").Until("StartButton", seconds: 15);

        Assert.Equal("1", app.Scalar("select adaptive_tutorial from patients"));
    }
}
