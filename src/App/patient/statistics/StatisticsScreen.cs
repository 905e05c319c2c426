using Aldimor.Accounts.Navigation;

namespace Aldimor.Patient;

/// <summary>The patient's statistics, and the card of the home that leads to them.</summary>
internal static class StatisticsScreen
{
    /// <summary>A tile holds its figure and two lines of words beneath it.</summary>
    private const float TabsWidth = 840, TilesHeight = 184, FootHeight = 232;

    /// <param name="back">The way out, where no side menu offers one.</param>
    public static SceneObject Build(SceneObject? back = null)
    {
        var history = new HistorySwitch();
        var partner = new StatsPulmora();
        SceneObject[] charts = [ChartScreens.Quality("Quality"), ChartScreens.LastSessions("LastSessions"), ChartScreens.Trend("Trend")];
        return Kit.Page("Statistics",
                Kit.Header(back, Kit.Title("StatisticsTitle", "STATISTICS"),
                    Kit.Tabs("StatisticsTabs",
                            Tab("toQuality", "STATS_QUALITY", charts, 0),
                            Tab("toLastSessions", "STATS_LAST_SESSIONS", charts, 1),
                            Tab("toTrend", "STATS_TREND", charts, 2))
                        .Width(TabsWidth)),
                Kit.Split(
                        Tile("LastSession", "STATS_LAST_SESSION", new PatientDate(), here: "STATS_LAST_SESSION_HERE"),
                        Tile("BestDay", "STATS_BEST_DAY", new PatientDay(), here: "STATS_BEST_DAY_HERE"),
                        Tile("TotalTime", "STATS_TOTAL_TIME", new PatientDuration(), here: "STATS_TOTAL_TIME_HERE"),
                        Tile("Experience", "STATS_EXPERIENCE", new PatientScore()))
                    .Named("SessionPanel").Spaced(Sizes.MediumGap).Height(TilesHeight).Ref(out partner.SessionPanel),
                Kit.Card("StatsPanel",
                        Kit.Column(charts[0].Flex(), charts[1].Flex().Inactive(), charts[2].Flex().Inactive()).Flex()
                            .Ref(out history.graphs),
                        Kit.EmptyState("NoHistory", Icons.ChartLine, PulmoraTranslation.KeyOf("STATS_EMPTY")).Flex().Ref(out history.empty))
                    .Padded((Sizes.Gap, Sizes.MediumGap)).Flex().With(history).Ref(out partner.StatsPanel),
                Kit.Split(
                        HomeCard.Build("ConsecutiveDaysPanel", "STATS_STREAK", Kit.Spacer(), ChartScreens.Streak("Streak"), Kit.Spacer())
                            .Ref(out partner.ConsecutiveDaysPanel),
                        ResultListScreen.Card(linked: back == null).Ref(out partner.BadgesPanel))
                    .Spaced(Sizes.MediumGap).Height(FootHeight))
            .Spaced(Sizes.MediumGap).With(partner);
    }

    public static SceneObject WeekCard()
    {
        var history = new HistorySwitch { brief = true };
        var open = new Stats();
        return HomeCard.Build("WeekCard", "STATS_WEEK",
                ChartScreens.Week("Week").Flex().With(new OwnWeek()).Inactive().Ref(out history.graphs),
                HomeCard.Empty("NoWeek", PulmoraTranslation.KeyOf("STATS_EMPTY")).Ref(out history.empty))
            .LeadsTo(open.OnClick).With(history, open);
    }

    private static SceneObject Tab(string name, string key, SceneObject[] charts, int index) =>
        Kit.Tab(name, key, onClick: () => Array.ForEach(charts, chart => chart.SetActive(chart == charts[index])))
            .Padded((Sizes.SmallGap, 0));

    /// <summary>The figures stand level from the top, whether the words beneath them take one line or two.</summary>
    /// <param name="here">
    /// The words for a figure of this tablet's sessions alone, when the clinic counts sessions that it has no record of. The experience
    /// comes from the clinic and has none.
    /// </param>
    private static SceneObject Tile(string name, string key, StoredLabel label, string? here = null)
    {
        var tile = Kit.StatTile(name, key, value: "").Justified(Align.Start).Padded((Sizes.SmallGap, Sizes.SmallGap))
            .Set<Text>(value => value.Object.Add(label));
        if (here != null)
            tile.Child(name + "Text").Add(new TabletOnlyText { whole = key, here = here });
        return tile;
    }
}
