namespace Aldimor.Session;

/// <summary>Shows a sequence of frames once in its object's image, and then hides the object.</summary>
public abstract class FrameAnimation : Behaviour
{
    private const float SecondsPerFrame = 1f / 24;

    public required IReadOnlyList<Sprite> sprites;

    /// <summary>The next frame.</summary>
    private int cnt;
    private double lastFrame;

    /// <summary>Whether the animation stands still for now.</summary>
    protected virtual bool IsHeld => false;

    protected void Rewind()
    {
        cnt = 0;
        lastFrame = Time.Now;
        Object.Require<Image>().Sprite = sprites[0];
    }

    /// <summary>So many frames have been shown.</summary>
    protected abstract void Reached(int frames);

    protected override void OnEnable() => Rewind();

    protected override void OnUpdate()
    {
        if (IsHeld || Time.Now - lastFrame < SecondsPerFrame)
            return;

        lastFrame = Time.Now;
        Object.Require<Image>().Sprite = sprites[cnt++];
        Reached(cnt);
        if (cnt == sprites.Count)
            Object.SetActive(false);
    }
}
