/*
 * Drives the app on a served plan to the sensor pictures and checks which highlights and side
 * names they show. A leg plan must give one thigh highlight with both side names, a trunk plan its
 * own highlight with neither. Screenshots are kept per language.
 */
namespace Tarvo.Journeys;

/// <summary>The pictures of where the one sensor goes, before a group of exercises and before each of them.</summary>
public sealed class GetReadyJourneys : Journey
{
    [Theory]
    [InlineData("en", "KNEE_LIFT:1:both KNEE_HOLD:1:right")]
    [InlineData("de", "KNEE_LIFT:1:left KNEE_HOLD:1:right")]
    public void The_group_of_a_leg_shows_one_sensor_where_it_goes_first_and_names_the_sides(string language, string plan)
    {
        var app = Start(language: language).Server($"plan quick {plan}").ArriveHome("quick").StartSession().PassOpening();

        app.Until("CalibrationTutorial", seconds: 60).Wait(1).Screen($"session/get-ready-legs-{language}");
        // Counts how many of the two thigh highlights are seen: both together give 2, none gives
        // 0, and either fails. Which leg comes first is left open.
        var sensors = new[] { "THIGHleft/highlight", "THIGHright/highlight" }.Count(app.Sees);
        Assert.Equal(1, sensors);
        Assert.True(app.Sees("placesLeft") && app.Sees("placesRight"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void A_sensor_on_the_trunk_is_drawn_without_the_names_of_the_sides(string language)
    {
        var app = Start(language: language).Server("plan quick STAND_BALANCE").ArriveHome("quick").StartSession();

        app.Until("CalibrationTutorial", seconds: 60).Wait(1).Screen($"session/get-ready-trunk-{language}");
        Assert.True(app.Sees("TRUNK/highlight"));
        Assert.False(app.Sees("placesLeft") || app.Sees("placesRight"));

        // The placement page has its own ids, placeLeft and placeRight, unlike placesLeft and
        // placesRight on the page before.
        app.Tap("calibrationContinue").Until("SensorTutorial").Wait(1).Screen($"session/placement-trunk-{language}");
        Assert.False(app.Sees("placeLeft") || app.Sees("placeRight"));
    }
}
