/*
 * Plays the app without a network: a notice blocks the sign-in button, and a cover lies over the
 * home while content updates. Each test sets Network.IsReachable, enters a hand-built scene and
 * reads what can be tapped. RunSeconds probes a given moment, RunUntil waits for a state.
 */
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class ConnectionNoticeTests : ScreenServerTest
{
    public override void Dispose()
    {
        // The flag is static, so the true set by the silent sign-in test would otherwise outlive
        // it.
        UpdateAssets.toEval = false;
        base.Dispose();
    }

    [Fact]
    public void The_notice_holds_the_sign_in_until_a_retry_succeeds_and_stays_away_once_dismissed()
    {
        Network.IsReachable = false;
        var page = NoConnectionScreen.Page(out var notice);
        Enter("Login", Kit.Root("Canvas", Kit.PrimaryButton("LoginButton").With(new CheckConnection { NoConnectionImg = notice })), page);

        Tap("retryConnection");
        Network.IsReachable = true;
        RunSeconds(4.5);
        // Reachability alone clears nothing: 4.5 seconds after the failed retry its button is
        // still blocked, and at 5.5 it takes a tap.
        Assert.Equal((true, false, false), (notice.IsActive, CanTap("retryConnection"), CanTap("LoginButton")));

        RunSeconds(1);
        Tap("retryConnection");
        RunSeconds(1.6);
        Assert.Equal((false, true), (notice.IsActive, CanTap("LoginButton")));

        Network.IsReachable = false;
        RunUntil(() => notice.IsActive);
        Tap("continueOffline");
        RunSeconds(3);
        // The network is still down here, so only the dismissal keeps the notice away.
        Assert.Equal((false, true), (notice.IsActive, CanTap("LoginButton")));
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("drop", true)]
    [InlineData("ok", false)]
    public void The_home_is_uncovered_after_a_silent_sign_in_however_the_update_goes(string fault, bool online)
    {
        SignIn(DemoAccounts.Get("quick"));
        Server(fault);
        Network.IsReachable = online;
        User.from = "";
        UpdateAssets.toEval = true;
        var update = new UpdateAssets();
        var button = Kit.PrimaryButton("programme").Ref(out update.Text);
        button.AddChild(Kit.Layer("bar", Kit.Bar("fill").Ref(out update.DownloadBar)));

        Enter("Patient",
            Kit.Root("Canvas", button, Kit.Layer("UpdateAssets", DownloadCoverScreen.Build()).With(new AssetsUpdater(), update)));
        // Progress is awaited only in the case where the files arrive; the others just need the
        // cover to lift.
        if (online && fault == "ok")
            RunUntil(() => Shows("BlockImage") && TextOf("programme") == "Updating  (2/2)");
        RunUntil(() => !Shows("BlockImage"));

        Assert.Equal((true, false), (CanTap("programme"), Shows("bar")));
    }
}
