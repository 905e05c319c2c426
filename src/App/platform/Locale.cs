namespace Aldimor.Platform;

public static partial class Tablet
{
    /// <summary>
    /// The device's language and country, such as "de-CH". A desktop leaves it null: its locale is its owner's, and says nothing about the
    /// language that the patient reads.
    /// </summary>
    public static string? Locale { get; set; }
}
