namespace Tarvo.MediaMaker;

/// <summary>What the figure does in one looping video.</summary>
/// <param name="At">The figure at a time in seconds.</param>
/// <param name="Highlight">The time at which the movement shows best; its picture is taken then.</param>
internal sealed record Performance(float Seconds, Framing Framing, Func<float, Figure> At, float Highlight = 0)
{
    /// <summary>Drawn over the figure, at a time in seconds.</summary>
    public Action<SKCanvas, float>? Overlay { get; init; }

    public void SaveVideo(string path) => Film.Video(path, Seconds, (canvas, time) =>
    {
        Studio.Shoot(canvas, At(time), Framing);
        Overlay?.Invoke(canvas, time);
    });

    public void SavePicture(string path) => Film.Picture(path, 480, 360, canvas => At(Highlight).Draw(canvas, new SKRect(8, 4, 472, 356)));
}
