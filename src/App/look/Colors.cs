namespace Aldimor.Look;

/// <summary>The colours of every screen. The accents follow the running edition.</summary>
public static class Colors
{
    /// <summary>Behind everything.</summary>
    public static readonly Color Ground = Color.Hex("#15181B");

    /// <summary>Cards, menus and rows on the ground.</summary>
    public static readonly Color Surface = Color.Hex("#272C32");

    /// <summary>The one card that matters most, and tiles inside a card.</summary>
    public static readonly Color Panel = Color.Hex("#2E3140");

    /// <summary>What is selected, secondary buttons, and the tracks of rings and bars.</summary>
    public static readonly Color Raised = Color.Hex("#3E4255");

    /// <summary>The edges of fields, and marks that are not yet reached.</summary>
    public static readonly Color Outline = Color.Hex("#7C86A0");

    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Color.Hex("#0A0C0EC0");

    /// <summary>Panels that float over a video or a game.</summary>
    public static readonly Color Glass = Color.Hex("#15181BE6");

    public static readonly Color Text = Color.White;
    public static readonly Color Quiet = Color.Hex("#B9C3CF");

    /// <summary>Text and icons on the accent and on other bright fills.</summary>
    public static readonly Color OnAccent = Ground;

    public static readonly Color Alarm = Color.Hex("#FF5151");

    /// <summary>The alarm colour for words, light enough to read on a card.</summary>
    public static readonly Color AlarmText = Color.Hex("#FF8A8A");

    /// <summary>The fill of a field or a box that holds something refused, dark enough for white words at 7:1.</summary>
    public static readonly Color AlarmSurface = Color.Hex("#5A1E22");

    public static readonly Color Gold = Color.Hex("#FFE66D");
    public static readonly Color Sky = Color.Hex("#3FC9FF");
    public static readonly Color Orange = Color.Hex("#FF8A3D");

    public static Color Accent => Theme.mainColor;

    public static Color Secondary => Theme.secondaryColor;

    public static Color Graph => Theme.graphColor;
}
