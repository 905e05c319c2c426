/*
 * Tests the push handler with a simulated service: one instance lasts across scenes, a new token
 * goes to the signed-in patient, and a call announced before the home screen exists is shown there
 * later. The constructor installs the service before it loads the scene, so the handler finds it
 * when it starts. Messages wait until frames run, which is why RunFrames comes before the checks.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class PushHandlerTests : AppTest
{
    private readonly SimulatedPush push = new();
    private readonly PushHandler handler = new();

    public PushHandlerTests()
    {
        Tablet.Push = push;
        // Two handlers start in the same scene, as if it had been entered twice; the first must
        // stay and the second give way.
        LoadScene("Login", new SceneObject("PushHandler").With(handler), new SceneObject("PushHandler").With(new PushHandler()));
        RunFrames(3);
    }

    [Fact]
    public void One_handler_outlives_the_scenes_and_stores_a_new_token_without_logging_it()
    {
        LoadScene("Patient");
        Assert.Same(handler, Assert.Single(Stage.FindAll<PushHandler>()));
        Assert.Equal(SimulatedPush.Token, handler.pushToken);

        // Two patients, so that a token written to the wrong row, or to both, would show.
        Db.MultipleInsert("patients", [new() { ["id"] = 1 }, new() { ["id"] = 2 }]);
        User.id = "2";
        handler.OnTokenReceived("a-renewed-token");
        User.id = "";

        Assert.Equal(["", "a-renewed-token"], Db.Get("patients", ["firebase_token"]).Select(row => row["firebase_token"]));
        Assert.DoesNotContain(LogLines, line => line.Contains("a-renewed-token"));
    }

    [Theory]
    [InlineData("call_live", true)]
    [InlineData("call_live call_closed", false)]
    [InlineData("call_live call_answered", false)]
    [InlineData("call_live call_closed call_live", true)]
    public void A_call_announced_during_the_sign_in_shows_at_home_unless_it_has_ended(string types, bool shown)
    {
        // These are sent while the sign-in scene is up, before any call screen exists, so the
        // handler has to remember how the last call stands.
        foreach (var type in types.Split(' '))
            push.Send(type);
        RunFrames(3);

        LoadScene("Patient", Kit.Root("Canvas", CallScreens.Build()));
        RunFrames(3);

        Assert.Equal(shown, Stage.Find("JoinCallPanel") is not null);
    }

    [Fact]
    public void Messages_that_lack_something_are_logged_and_leave_the_last_call_as_it_was()
    {
        push.Send("call_live");
        push.Deliver(null);
        push.Deliver(new PushMessage("someone", null));
        // This call has a channel but no token: the channel becomes the new one, while the token
        // of the first call stays.
        push.Deliver(new PushMessage("someone", new Dictionary<string, string> { ["type"] = "call_live", ["channel_agora"] = "second" }));
        RunFrames();

        Assert.Equal(("simulated-call-token", "second"), (handler.token, handler.channel));
        Assert.Contains(LogLines, line => line.EndsWith("notification has no message"));
        Assert.Contains("Received a new message without data from: someone", LogLines);
    }
}
