namespace Aldimor.Look;

/// <summary>Distances and sizes, in units of the 1920 x 1200 canvas.</summary>
public static class Sizes
{
    public const float Margin = 64;
    public const float Padding = 48;
    public const float Gap = 32;
    public const float MediumGap = 24;
    public const float SmallGap = 16;
    public const float TinyGap = 8;

    public const float Corner = 36;
    public const float SmallCorner = 24;

    /// <summary>The least side of anything that is tapped.</summary>
    public const float Touch = 88;

    /// <summary>The height of fields, rows and menu items, and the side of round buttons.</summary>
    public const float Control = 96;

    public const float Button = 112;
    public const float Icon = 48;
    public const float LargeIcon = 128;

    public const float SideMenu = 400;
    public const float Footer = 200;
    public const float Dialog = 1120;
    public const float Form = 760;
}
