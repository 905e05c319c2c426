using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Something that a drawing paints, which remembers where, so that the next drawing of only what changed finds it.</summary>
internal interface IDrawnPart
{
    /// <summary>The pixels that its last drawing took, and the number of that drawing.</summary>
    (SKRectI Pixels, int Drawing) Drawn { get; set; }
}
