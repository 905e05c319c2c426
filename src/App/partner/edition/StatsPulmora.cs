namespace Aldimor.Partner;

/// <summary>The partner edition's statistics have no sessions and no badges; the two panels that remain move into their room.</summary>
public sealed class StatsPulmora : Behaviour
{
    private static readonly Vector3 StatsPlace = new(0, 200, 0), ConsecutiveDaysPlace = new(0, -300, 0);

    public SceneObject StatsPanel = null!, ConsecutiveDaysPanel = null!, SessionPanel = null!, BadgesPanel = null!;

    protected override void OnCreate()
    {
        if (!Edition.IsPartner)
            return;

        SessionPanel.SetActive(false);
        BadgesPanel.SetActive(false);
        StatsPanel.Transform.LocalPosition = StatsPlace;
        ConsecutiveDaysPanel.Transform.LocalPosition = ConsecutiveDaysPlace;
    }
}
