namespace Aldimor.Look;

/// <summary>The sizes of type, in canvas units.</summary>
public static class FontSizes
{
    /// <summary>A countdown or a result that is the whole point of its screen.</summary>
    public const float Hero = 128;

    public const float Title = 64;

    /// <summary>The least size of a figure that is read during an exercise.</summary>
    public const float Number = 64;

    public const float Heading = 48;
    public const float Subheading = 36;
    public const float Body = 32;
    public const float Caption = 28;

    /// <summary>No text shrinks below this.</summary>
    public const float Smallest = 25;
}
