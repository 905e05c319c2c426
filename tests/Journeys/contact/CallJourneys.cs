/*
 * Plays a clinician's call from both ends: the tests push the call and steer the caller through
 * `Do`, and tap the tablet's own buttons. Both journeys take calls through Answer, then check the
 * channel's state or the requests that the clinic received.
 */
namespace Tarvo.Journeys;

public sealed class CallJourneys : Journey
{
    private const string RemoteView = "FisioCamera(Clone)";

    [Fact]
    public void A_call_pauses_the_exercise_and_a_second_one_with_the_same_clinician_works_too()
    {
        var app = Start().OpenExercise("KNEE_LIFT").BeginSet().Wait(1);
        Answer(app).Until(RemoteView).Do("push call_registering_started");
        app.Until("recording").Until("PatientCamera").Screen("calls/call").Tap("callCamera").Tap("callMicrophone");
        Assert.Equal(["demo-channel camera off microphone off"], app.Do("call"));
        // A push that arrives while the call is running must not open the invitation over it.
        app.Do("push call_live");
        Assert.False(app.Sees("JoinCallPanel"));
        app.Do("caller leave");
        // With 0 seconds allowed, the exercise must already stand paused when the notice of the
        // ended call goes.
        app.Screen("calls/ended").UntilGone("callEnded", seconds: 4).Until("PauseModal", seconds: 0);

        // Forty seconds outlast the half minute after which an unjoined call closes, so a joined
        // one is shown to have no such limit.
        Answer(app).Wait(40).Until(RemoteView, seconds: 0);
        // The camera and microphone switched off in the first call are on again in the second.
        Assert.Equal(["demo-channel camera on microphone on"], app.Do("call"));
        app.Tap("hangUp").Do("caller leave");
        app.Until("PauseModal", seconds: 4);
        Assert.Equal(["none"], app.Do("call"));
        Assert.Equal((2, 2), (app.Requests("calls/answer").Count, app.Requests("calls/close").Count));
    }

    [Fact]
    public void A_call_can_be_refused_and_one_that_nobody_joins_closes_after_half_a_minute()
    {
        var app = Start(language: "de").ArriveHome("patient");
        app.Do("push call_live");
        app.Until("JoinCallPanel").Screen("calls/invitation").Tap("refuseCall").Until("StartSession");
        Assert.Equal("demo-channel", (string?)Assert.Single(app.Requests("calls/hangup"))["body"]!["channel"]);

        app.Do("caller absent");
        // One second short of the half minute nothing may be closed yet; the end must then come
        // within 3 seconds.
        Answer(app).Wait(29).Screen("calls/waiting");
        Assert.Empty(app.Requests("calls/close"));
        app.Until("callEnded", seconds: 3).Until("StartSession", seconds: 4);
        Assert.Single(app.Requests("calls/close"));
    }

    private static DrivenApp Answer(DrivenApp app)
    {
        app.Do("push call_live");
        return app.TapWhenReady("answerCall");
    }
}
