using SkiaSharp;

namespace Tarvo.Bench;

/// <summary>What one frame cost the main thread, in milliseconds.</summary>
/// <param name="LoadedScene">The scene that the frame loaded, if any.</param>
/// <param name="Command">The last command before or during the frame.</param>
internal sealed record FrameCost(double Update, double Draw, string? LoadedScene, string Command)
{
    public double Total => Update + Draw;
}

/// <summary>Draws and times the frames that run while it lives.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
    private readonly Subject subject;
    private readonly Func<bool> shouldDraw;
    private double startedAt;
    private string? loadedScene;

    /// <param name="shouldDraw">Asked after each frame.</param>
    public FrameMeter(Subject subject, Func<bool> shouldDraw)
    {
        (this.subject, this.shouldDraw) = (subject, shouldDraw);
        subject.App.FrameEnded += EndFrame;
        Stage.SceneChanged += NoteScene;
        ExpectFrame();
    }

    public List<FrameCost> Frames { get; } = [];

    public void Dispose()
    {
        subject.App.FrameEnded -= EndFrame;
        Stage.SceneChanged -= NoteScene;
        surface.Dispose();
    }

    /// <summary>Posted actions open a frame, so this leaves out the driver's own work and the simulated clock's.</summary>
    private void ExpectFrame() => MainLoop.Scheduler.Add(() => startedAt = ThreadTime.Milliseconds);

    private void NoteScene(string name) => loadedScene = name;

    private void EndFrame()
    {
        var updatedAt = ThreadTime.Milliseconds;
        if (shouldDraw())
            Renderer.Draw(surface.Canvas);
        Frames.Add(new FrameCost(updatedAt - startedAt, ThreadTime.Milliseconds - updatedAt, loadedScene, subject.LastCommand));
        loadedScene = null;
        ExpectFrame();
    }
}
