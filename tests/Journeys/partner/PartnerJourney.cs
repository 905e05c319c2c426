using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>The base of journeys through the partner edition, with the first steps of each of its flows.</summary>
public abstract class PartnerJourney : Journey
{
    /// <summary>The colour of a figure in alarm.</summary>
    protected const string AlarmInk = "#FF8A8A";

    /// <summary>Signs the partner patient in, and waits until the home can be used.</summary>
    /// <param name="plan">Today's exercises in the words of "server plan", in place of the usual ones.</param>
    protected DrivenApp Home(string? plan = null, string? language = null)
    {
        var app = Start(edition: "partner", language: language);
        if (plan != null)
            app.Server($"plan partner {plan}");
        app.SignIn("partner").PassIntroduction().Do("ready SeeProgram 60");
        return app;
    }

    /// <summary>From the home to the ring check of an aerobic exercise. "RingContinue" goes on from there.</summary>
    protected static DrivenApp StartAerobic(DrivenApp app, string code = "PULMORA_BIKE") =>
        app.TapWhenReady("StartAerobic").TapWhenReady($"AerobicProgram/{code}/Card").TapWhenReady("StartButtonAerobicProgram")
            .UntilScene("main").Until("FirstRequestPanel");

    /// <summary>From the home to the ring check of the respiratory flow. "RingContinue" goes on from there.</summary>
    protected static DrivenApp StartRespiratory(DrivenApp app) =>
        app.TapWhenReady("StartRespiratory").UntilScene("main").Until("FirstRequestPanelNewExerType");

    /// <summary>From the home, through the list, into the speech session's scene.</summary>
    protected static DrivenApp StartSpeech(DrivenApp app) =>
        app.TapWhenReady("StartLogopedic").TapWhenReady("StartButtonLogopedicProgram").UntilScene("main");

    /// <summary>Answers the fatigue question and the symptom questions as a rested patient does.</summary>
    protected static DrivenApp PassFatigue(DrivenApp app) =>
        app.TapWhenReady("Effort1").TapWhenReady("FatigueContinue").TapWhenReady("NoSyptomsButton");

    /// <summary>Fails when the alert's rectangle meets that of any of the others: what it must leave in view while it shows.</summary>
    protected static void LeavesInView(DrivenApp app, string alert, params string[] others)
    {
        var place = Place(app, alert);
        Assert.All(others, other => Assert.False(place.IntersectsWith(Place(app, other)), $"{alert} covers {other}"));
    }

    /// <summary>The bodies that the server got at a path.</summary>
    protected static List<JsonNode> Bodies(DrivenApp app, string path) => [.. app.Requests(path).Select(request => request["body"]!)];

    /// <summary>The last reading of a sent heart rate or saturation.</summary>
    protected static int Last(JsonNode readings) => (int)readings["samples"]!.AsArray()[^1]!;

    /// <summary>Where the object is on the canvas, as the driver's tree gives it: "Name [...] 1333x168 at 64,16".</summary>
    private static System.Drawing.RectangleF Place(DrivenApp app, string target)
    {
        var place = System.Text.RegularExpressions.Regex.Match(app.Do($"tree {target}")[0], @" (\d+)x(\d+) at (-?\d+),(-?\d+)");
        Assert.True(place.Success, $"{target} has no place");
        var (width, height, x, y) = (Number(1), Number(2), Number(3), Number(4));
        return new(x, y, width, height);

        float Number(int group) => float.Parse(place.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
