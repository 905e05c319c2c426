/*
 * Holds fixed colours as shared read-only values, and gathers the three toast colours into an
 * array that ToastMessage indexes with the number of its toast type. A change to the order of
 * either the enum or the array therefore has to be made in both.
 */
namespace Aldimor.MobileApplication.GUI;

/// <summary>The named colours of notices, toasts and the video guide.</summary>
public static class Colors
{
    /// <summary>
    /// The first five run blue, orange, red, green, yellow, in strong shades.
    /// </summary>
    public static readonly Color RichElectricBlue = Color.FromBytes(20, 132, 201);
    public static readonly Color Sinopia = Color.FromBytes(216, 64, 5);
    public static readonly Color HarvardCrimson = Color.FromBytes(192, 0, 15);
    public static readonly Color CadmuimGreen = Color.FromBytes(0, 129, 72);
    public static readonly Color UCLAGold = Color.FromBytes(244, 179, 3);
    /// <summary>
    /// The same five hues in the same order, brighter.
    /// </summary>
    public static readonly Color SpiroDiscoBall = Color.FromBytes(15, 173, 252);
    public static readonly Color Punpkin = Color.FromBytes(247, 107, 28);
    public static readonly Color PersianRed = Color.FromBytes(214, 50, 48);
    public static readonly Color Jade = Color.FromBytes(0, 178, 99);
    public static readonly Color Sunglow = Color.FromBytes(255, 204, 66);
    /// <summary>
    /// The same order again as pale tints, so PaleBlue goes with SpiroDiscoBall and BlanchedAlmond
    /// with Sunglow.
    /// </summary>
    public static readonly Color PaleBlue = Color.FromBytes(189, 232, 254);
    public static readonly Color PeachPuff = Color.FromBytes(251, 212, 198);
    public static readonly Color BabyPink = Color.FromBytes(243, 199, 198);
    public static readonly Color MagicMint = Color.FromBytes(185, 234, 212);
    public static readonly Color BlanchedAlmond = Color.FromBytes(255, 241, 203);
    /// <summary>
    /// From here to OliveDrab the three channels are equal, so these are neutral greys.
    /// </summary>
    public static readonly Color Manatee = Color.FromBytes(158, 158, 158);
    public static readonly Color Platinum = Color.FromBytes(224, 224, 224);
    public static readonly Color DimGray = Color.FromBytes(97, 97, 97);
    public static readonly Color OliveDrab = Color.FromBytes(51, 51, 51);
    /// <summary>
    /// The toast colours carry an alpha of 200 out of 255, about 78 %, so what lies behind shows
    /// through a little.
    /// </summary>
    public static readonly Color ToastSuccess = Color.FromBytes(81, 163, 81, 200);
    public static readonly Color ToastWarning = Color.FromBytes(233, 155, 38, 200);
    public static readonly Color ToastError = Color.FromBytes(189, 54, 47, 200);

    /// <summary>In the order of <see cref="GUIMgr.ToastType"/>.</summary>
    public static Color[] ToastColors => [ToastSuccess, ToastWarning, ToastError];
}
