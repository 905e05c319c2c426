/*
 * Loads the sign-in scene with nothing remembered, so that it stays on its forms, and taps through
 * the cover before it has gone.
 */
using Aldimor.Scenes;
using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>The cover that hides the sign-in's forms until the texts have come.</summary>
public sealed class SignInCoverTests : ScreenServerTest
{
    public SignInCoverTests()
    {
        Use(new Simulation());
        Db.Delete("credentials");
        Db.Delete("session");
        Stage.Register("Login", LoginScene.Build);
    }

    public override void Dispose()
    {
        VornLib.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_form_takes_a_tap_while_its_cover_fades()
    {
        Stage.Load("Login");
        RunFrames(1);
        var cover = Helper.Require("FadeOutPanel").Require<FadeOut>();
        // Stops once the fade has begun but is unfinished; the cover must still show after the tap
        // for the test to mean anything.
        RunUntil(() => cover.currAlpha < 1, 30);

        Tap("toOldLogin");

        Assert.True(Shows("FadeOutPanel"));
        Assert.Equal((true, false), (Shows("OldLoginCanvas"), Shows("LoginController")));
    }
}
