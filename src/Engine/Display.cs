namespace Tarvo.Engine;

/// <summary>The picture that the host presents: its size, and whether it is out of date.</summary>
public static class Display
{
    public const int Width = 1920;
    public const int Height = 1200;

    private static int dirty = 1;

    // What changed on the canvases is put back by its own reset, which may come after this one.
    private static readonly ProcessState Statics = new(() => Volatile.Write(ref dirty, 1));

    /// <summary>Says that the whole picture may have changed. Any thread may call it.</summary>
    public static void Invalidate()
    {
        UI.ChangedRegion.NoteEverything();
        Volatile.Write(ref dirty, 1);
    }

    /// <summary>Says that the object, or something under it, changed its look or its place.</summary>
    public static void Invalidate(SceneObject changed)
    {
        UI.ChangedRegion.Note(changed);
        Volatile.Write(ref dirty, 1);
    }

    /// <summary>Whether anything visible changed since the last call.</summary>
    public static bool TakeChange() => Interlocked.Exchange(ref dirty, 0) == 1;
}
