namespace Aldimor.Storage;

/// <summary>
/// A banner that slides in from the top for a moment if its scene starts without a network, or opens because the server did not answer
/// the sign-in. It comes no lower than the canvas's top margin, so the headers' titles and the sensor's chips stay in view.
/// </summary>
public sealed class noconnectionPopUp : Behaviour
{
    // Heights of the point from which the banner hangs above the middle of the canvas: shown, it is the top edge; hidden, the banner
    // is wholly above that edge.
    private const float ShownY = Display.Height / 2;
    public const float HiddenY = ShownY + NoConnectionScreen.BannerShown;

    private const float StepPerFrame = 2;
    private const float DelaySeconds = 0.5f;
    private const float StaySeconds = 2;

    private const string ServerDownKey = "SERVER_DOWN_BANNER";

    protected override void OnStart()
    {
        var serverDown = StartWithoutServer.TakeNotice();
        if (!Network.IsReachable)
        {
            StartRoutine(Slide());
        }
        else if (serverDown)
        {
            SayServerDown();
            StartRoutine(Slide());
        }
    }

    private void SayServerDown()
    {
        Object.Child("offlineBanner/offlineIcon").Require<SpriteImage>().Sprite = Sprites.Of(Icons.CloudAlert);
        var words = Object.Child("offlineBanner/offlineText").Require<Translation>();
        words.code = ServerDownKey;
        words.Retranslate();
    }

    private IEnumerator Slide()
    {
        var step = Vector3.UnitY * StepPerFrame;
        yield return Wait.Seconds(DelaySeconds);
        while (Transform.LocalPosition.Y > ShownY)
        {
            Transform.LocalPosition -= step;
            yield return null;
        }

        yield return Wait.Seconds(StaySeconds);

        while (Transform.LocalPosition.Y < HiddenY)
        {
            Transform.LocalPosition += step;
            yield return null;
        }
    }
}
