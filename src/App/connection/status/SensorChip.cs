namespace Aldimor.Connection;

/// <summary>The sensor's link and battery, for the end of a header. A scene may have several.</summary>
internal static class SensorChip
{
    private const float IconSide = 60, CellWidth = 52, CellHeight = 28, CellEdge = 3, CellCorner = 7;

    public static SceneObject Home() => Build(new HomeSensorImage { otherLogo = Sprites.OximeterRing }, "BatteryFGImage");

    /// <summary>The chip of a page that is about the motion sensor's exercises, which in the partner edition does not show the ring.</summary>
    public static SceneObject MotionSensor() => Build(new HomeSensorImage { ofMotionSensor = true }, "BatteryFGImage");

    /// <summary>The ring's chip, which tells of the ring alone: whether it is connected, and its battery.</summary>
    public static SceneObject Ring() =>
        Build(new HomeSensorImage { otherLogo = Sprites.OximeterRing, ofRing = true }, "BatteryFGImage").Named("RingChip");

    /// <summary>The partner edition's two devices side by side, each chip telling of its own.</summary>
    public static SceneObject Devices() => Kit.Row(MotionSensor(), Ring()).Named("Devices").Spaced(Sizes.SmallGap);

    public static SceneObject Session() => Build(new SensorImage(), "BatteryImage");

    private static SceneObject Build(SensorIcon icon, string barName)
    {
        var caption = new SensorCaption { icon = icon };
        var level = Kit.Label("SensorLevel").With(new Battery());
        icon.levelText = level.Require<Text>();
        return Kit.Chip("SensorChip",
                Kit.Picture("SensorIcon").Size(IconSide).With(icon),
                Kit.Label("SensorDevice").Lines(1).Inactive().Ref(out caption.device),
                Kit.Note("SensorState").Lines(1).Ref(out caption.state),
                Kit.Row(Cell(Kit.Bar(barName).Ref(out icon.bar)), Kit.Row(level, Kit.Label("SensorLevelUnit", text: "%")).Spaced(0))
                    .Named("SensorBattery").Spaced(Sizes.SmallGap).Inactive().Ref(out caption.battery))
            .Padded(new Insets(Sizes.SmallGap, 0, Sizes.Gap, 0)).With(caption);
    }

    private static SceneObject Cell(SceneObject bar) =>
        new SceneObject("Cell",
                bar.Fill(2 * CellEdge),
                new SceneObject("Pole").Background(Colors.Quiet, CellEdge).Size(2 * CellEdge, CellHeight / 2)
                    .At(Anchor.Right, -CellEdge - 1))
            .With(new Image { Color = Color.Clear, CornerRadius = CellCorner, BorderWidth = CellEdge, BorderColor = Colors.Quiet })
            .Size(CellWidth, CellHeight);
}
