/*
 * Places two zones on one bar through the inherited PlaceZone, so both follow the same limits and
 * scale.
 */
namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A <see cref="Histogram"/> with a second zone, its child "zone2".</summary>
public sealed class HistogramMultiZone : Histogram
{
    private const float InactiveAlpha = 0.5f;

    public void setZones(float value1, float range1, float value2, float range2)
    {
        setZone(value1, range1);
        PlaceZone("zone2", value2, range2);
    }

    /// <summary>
    /// Changes the tint only: an inactive zone is dimmed, and useZone still decides whether "zone"
    /// shows.
    /// </summary>
    public void zoneActive(bool zone1, bool zone2)
    {
        Object.Child("zone").Tinted(Color.White.WithAlpha(zone1 ? 1 : InactiveAlpha));
        Object.Child("zone2").Tinted(Color.White.WithAlpha(zone2 ? 1 : InactiveAlpha));
    }
}
