/*
 * Keeps a mask over a framed view of the session's shared player until its film is running,
 * starting afresh at each enabling: OnEnable detaches the player and makes the mask opaque, then
 * Uncover attaches the player again and fades the mask.
 */
namespace Aldimor.Session;

/// <summary>A framed copy of the session's video, under a mask that fades away once the video runs.</summary>
public sealed class ProgressInternalCtrl : Behaviour
{
    private const int FirstShownFrame = 6;
    private const int RunningFrame = 15;
    private const float MaskSeconds = 1;

    public Image VPReadyFade = null!;
    public VideoView RawImageVPFramed = null!;

    /// <summary>Alpha per second.</summary>
    public float VPReadyFadeOutSpeed = 2;

    protected override void OnEnable()
    {
        RawImageVPFramed.Player = null;
        SetMask(1);
        StartRoutine(Uncover(Base.instance.videoMgr.videoPlayer));
    }

    private IEnumerator Uncover(VideoPlayer player)
    {
        yield return Wait.Until(() => player.Frame >= FirstShownFrame);
        RawImageVPFramed.Player = player;
        yield return Wait.Until(() => player.Frame >= RunningFrame);
        yield return Wait.Seconds(MaskSeconds);
        // MoveTowards stops at exactly 0, so the loop ends; at a speed of 2 the mask goes from 1
        // to 0 in half a second.
        while (VPReadyFade.Color.A > 0)
        {
            SetMask(Maths.MoveTowards(VPReadyFade.Color.A, 0, VPReadyFadeOutSpeed * Time.Delta));
            yield return null;
        }
    }

    private void SetMask(float alpha) => VPReadyFade.Color = VPReadyFade.Color.WithAlpha(alpha);
}
