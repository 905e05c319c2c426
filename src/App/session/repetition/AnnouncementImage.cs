namespace Aldimor.Session;

/// <summary>Points out the target curve when it appears. The repetitions are not rated on screen until it has ended.</summary>
public sealed class AnnouncementImage : CalloutAnimation
{
    /// <summary>The caption's plate opens at the first frame, once the curve has begun to show, and closes from the second.</summary>
    public const int CaptionFrame = 6, LastCaptionFrame = 85;

    private static readonly Vector3 Place = new(1450, 250, 0);

    public required AdaptiveExer page;

    protected override bool IsHeld => Base.instance.guiMgr.currentModal is PauseModal;

    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.Position = Place;
    }

    protected override void Reached(int frames)
    {
        base.Reached(frames);
        if (frames == sprites.Count)
            page.canShowQuality = true;
    }
}
