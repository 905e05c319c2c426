/*
 * Spoils one start-up request at a time, in each of six ways, and checks that the tablet still
 * reaches a home where the session can be started, with its stored programme unchanged.
 */
namespace Tarvo.Journeys;

public sealed class BadServerJourneys : Journey
{
    /// <summary>What a patient's tablet asks for between its start and the home, after the sign-in itself.</summary>
    private static readonly string[] Paths =
        ["get_update_app", "get_version", "home_personal_sequences", "get_generic", "get_used_exercises", "get_polls", "sentences"];

    [Theory]
    [InlineData("fail 401")]
    [InlineData("fail 500")]
    [InlineData("drop")]
    [InlineData("half")]
    [InlineData("nonsense")]
    [InlineData("shape")]
    public void Whichever_request_goes_wrong_the_stored_programme_can_be_started(string fault)
    {
        const string Stored = "select (select count(*) from exercises) || ' ' || (select count(*) from used_exercises)";
        var app = Start().ArriveHome("quick");
        var before = app.Scalar(Stored);

        foreach (var path in Paths)
        {
            // Counted anew for each path, so that an earlier round's request cannot pass for this
            // one's.
            var asked = app.Requests(path).Count;
            // The "ok" comes first to clear the previous path's fault, leaving one request spoilt
            // per round.
            app.Server("ok").Server($"{fault} on {path}").Do("scene Login");
            app.PassIntroduction().Do("ready StartSession 60");

            Assert.True(app.Requests(path).Count > asked, $"Nothing asked for {path}.");
            // The path stands on both sides only so that a failure names it.
            Assert.Equal((path, before), (path, app.Scalar(Stored)));
        }
    }
}
