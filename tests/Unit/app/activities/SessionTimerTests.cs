/*
 * Checks that session time is stored per patient, survives a reset, and is picked up by the next
 * start until it is deleted.
 */
namespace Tarvo.Tests;

public sealed class SessionTimerTests : ActivityTest
{
    private static ActivityTimer Timer => Base.instance.activityTimer;

    [Fact]
    public void A_broken_off_session_counts_on_from_its_stored_time_for_its_own_patient_only()
    {
        Engine.currSessionId = "S1";
        // The five seconds before the start and after the stop must not count, so exactly 300 are
        // stored. Saving twice still leaves one row.
        RunSeconds(5);
        Timer.StartTimer();
        RunSeconds(300);
        Timer.StopTimer();
        RunSeconds(5);
        Timer.SaveTimer();
        Timer.SaveTimer();
        Timer.ResetTimer();
        Assert.Single(Db.Get("session_timer_rec", ["user_id"]));

        Timer.StartTimer();
        Assert.InRange(Timer._timer, 299.9, 300.1);

        User.id = "8";
        Timer.ResetTimer();
        Timer.StartTimer();
        Assert.Equal(0, Timer._timer);

        User.id = "7";
        Timer.ResetAndDelete();
        Timer.StartTimer();
        Assert.Equal(0, Timer._timer);
        Assert.Empty(Db.Get("session_timer_rec", ["user_id"]));
    }
}
