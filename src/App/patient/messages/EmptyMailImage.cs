/*
 * Steps through the sprites of EmptyMailArt, at most one per update, so a slow update delays the
 * loop instead of skipping frames.
 */
namespace Aldimor.Patient;

/// <summary>Plays the picture of an empty mailbox in the image of its object.</summary>
public sealed class EmptyMailImage : Behaviour
{
    /// <summary>
    /// At this pace the 48 frames take at least two seconds.
    /// </summary>
    private const float FrameSeconds = 1 / 24f;

    private IReadOnlyList<Sprite> sprites = [];
    private int cnt;
    private double lastFrame;

    protected override void OnStart()
    {
        sprites = EmptyMailArt.Frames();
        ShowFrame();
    }

    protected override void OnUpdate()
    {
        if (Time.Now - lastFrame < FrameSeconds)
            return;

        cnt = (cnt + 1) % sprites.Count;
        ShowFrame();
    }

    private void ShowFrame()
    {
        lastFrame = Time.Now;
        Object.Require<Image>().Sprite = sprites[cnt];
    }
}
