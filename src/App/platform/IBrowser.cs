/*
 * Lets the application open a web address through whichever browser the host supplied.
 */
namespace Aldimor.Platform;

/// <summary>The device's web browser.</summary>
public interface IBrowser
{
    void Open(Uri address);
}

public static partial class Tablet
{
    public static IBrowser Browser { get; set; } = null!;
}
