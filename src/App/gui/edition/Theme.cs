/*
 * Chooses between fixed colours by asking Edition.IsPartner on each read, so nothing is cached
 * here.
 */
namespace Aldimor.GUI;

/// <summary>The colours of the running edition.</summary>
public static class Theme
{
    private static readonly Color Mint = Color.FromBytes(80, 225, 188);
    private static readonly Color Teal = Color.FromBytes(45, 136, 173);
    private static readonly Color PartnerYellow = Color.FromBytes(255, 209, 0);
    private static readonly Color PartnerBlue = Color.FromBytes(0, 161, 223);

    public static Color mainColor => Edition.IsPartner ? PartnerYellow : Mint;

    public static Color secondaryColor => Edition.IsPartner ? PartnerBlue : Teal;

    /// <summary>
    /// Takes the partner's secondary colour but the standard edition's main one, so it can't be
    /// replaced by either property above.
    /// </summary>
    public static Color graphColor => Edition.IsPartner ? PartnerBlue : Mint;
}
