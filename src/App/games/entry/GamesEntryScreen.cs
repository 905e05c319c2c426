/*
 * Builds the two pieces of interface that lead from the home into the games, and wires them to one
 * DashboardToGames, which both must be given.
 */
namespace Aldimor.Games;

/// <summary>The games' share of a home scene: the line of the side menu, and the display that covers the home on the way.</summary>
internal static class GamesEntryScreen
{
    private const float RingSize = 560;
    private const float RingShare = 0.75f;
    private const float SensorSize = 300;

    /// <summary>
    /// The behaviour sits on the menu item itself, since it hides its own object and looks for the
    /// Button there.
    /// </summary>
    public static SceneObject MenuItem(DashboardToGames handOver)
    {
        var start = new StartGame { handOver = handOver };
        return Kit.MenuItem("toGames", Icons.GamepadVariant, "GAMES", onClick: start.OnClick).With(start);
    }

    /// <summary>
    /// Building the tree also fills the fields of handOver. The page starts inactive, while the
    /// behaviour sits on the layer around it and so can still switch the page on.
    /// </summary>
    public static SceneObject HandOver(DashboardToGames handOver) =>
        Kit.Layer(nameof(DashboardToGames),
            Kit.Page("GamesLoading",
                    Kit.Header(Kit.BackButton("cancelGames", handOver.Cancel), Kit.Title("gamesTitle", key: "GAMES")),
                    Kit.Column(
                        new SceneObject("connecting",
                                Kit.Ring("loadingImage", RingSize, RingShare).At(Anchor.Center).Ref(out handOver.loadingImage),
                                Kit.Picture("tarvoSensorImage", SensorWatchScreen.SensorPicture())
                                    .Size(SensorSize).At(Anchor.Center).Ref(out handOver.tarvoSensorImage))
                            .Size(RingSize),
                        Kit.Heading("gamesStatus").Ref(out handOver.status)).Spaced(Sizes.Margin).Centered().Flex())
                .Inactive().Ref(out handOver.display))
            .With(handOver);
}
