namespace Aldimor.Session;

/// <summary>Points out the target curve when it appears. The repetitions are not rated on screen until it has ended.</summary>
public sealed class AnnouncementImage : FrameAnimation
{
    /// <summary>The caption goes at this frame, before its plate does.</summary>
    public const int LastCaptionFrame = 85;

    private const float CaptionDelaySeconds = 0.25f;

    private static readonly Vector3 Place = new(1450, 250, 0);

    public required AdaptiveExer page;

    protected override bool IsHeld => Base.instance.guiMgr.currentModal is PauseModal;

    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.Position = Place;
        Transform.DisableAllChildren();
        After(CaptionDelaySeconds, Transform.EnableAllChildren);
    }

    protected override void Reached(int frames)
    {
        if (frames == LastCaptionFrame)
            Transform.DisableAllChildren();
        if (frames == sprites.Count)
            page.canShowQuality = true;
    }
}
