namespace Aldimor.GUI;

/// <summary>The colours of switches and console buttons, the same in both editions.</summary>
public static class Palette
{
    public static readonly Color grey = Color.FromBytes(116, 122, 129);
    public static readonly Color cyan = Color.FromBytes(121, 143, 168);
    public static readonly Color dark = Color.FromBytes(21, 24, 27);
    public static readonly Color lightGreen = Color.FromBytes(80, 255, 188);
}
