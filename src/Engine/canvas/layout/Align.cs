namespace Tarvo.Engine.UI;

/// <summary>Where something goes in a larger space. Start is the left, or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>
    /// Across a row or column, children take all the space; along it, the gaps between them do. A text reads it as Start.
    /// </summary>
    Stretch,
}

internal static class Alignment
{
    public static float Offset(this Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };
}
