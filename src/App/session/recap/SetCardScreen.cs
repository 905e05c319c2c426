/*
 * Builds the object tree of a result card and wires it to a setResult, which later fills it. The
 * one-sided and two-sided layouts lie in the same container, as do the strips for angle, distance
 * and jumps, and setResult.fill switches between them. Two links hold the halves together: fields
 * set through Ref while the tree is built, and object names that setResult looks up at run time.
 * Renaming an object here without changing setResult makes that lookup throw.
 */
namespace Aldimor.Session;

/// <summary>The card of one set, in its layouts for one side and for both.</summary>
internal static class SetCardScreen
{
    public const float Width = 376, Height = 440;

    /// <summary>
    /// The one-sided ring ends at 76 + 236 = 312 and the info strip begins at 440 - 112 = 328,
    /// which leaves 16 between them. Check this sum when changing any of these sizes.
    /// </summary>
    private const float RingSize = 236, RingThickness = 22, RingTop = 76, InfoHeight = 112;

    /// <summary>The two arcs leave this gap, in degrees, on either side of the bottom.</summary>
    private const float ArcGap = 360 * (0.5f - DoubleCircularBar.FullArc) / 2;

    public static SceneObject Build()
    {
        // Each pair is a marker's start and end, so the marker rises 14 as its angle counts up;
        // halfway it stands at -7. In the two-sided array setResult reads entries 0 and 1 for the
        // left and 2 and 3 for the right, so the order matters.
        var card = new setResult
        {
            cosoPosesMonolateral = [new(0, -14), new(0, 0)],
            cosoPosesBilateral = [new(0, -14), new(0, 0), new(0, -14), new(0, 0)],
        };
        // The "distance" strip stays active itself and hides its two children, because setResult
        // switches those one by one; the other strips are switched as a whole.
        return new SceneObject("SetCard",
                Kit.Layer("BigContainer",
                    OneSide(card).Ref(out card.monolateral),
                    BothSides(card).Ref(out card.bilateral),
                    Info("infoWidgetMonolateral", Kit.Gauge("dome", 112), Angle("coso", "infoAngle", FontSizes.Heading)).Inactive(),
                    Info("infoWidgetBilateral",
                        Angle("cosoLeft", "infoAngleLeft", FontSizes.Subheading).Flex(),
                        Angle("cosoRight", "infoAngleRight", FontSizes.Subheading).Flex()).Inactive(),
                    Info("distance",
                        Kit.Icon("Salvagente", Icons.Lifebuoy, 64, Colors.Secondary).Inactive(),
                        Kit.Number("infoDist", size: FontSizes.Heading).Inactive()),
                    Info("jumps",
                        Kit.Icon("jumpsIcon", Icons.Run, 64, Colors.Secondary),
                        Kit.Number("infoJumps", size: FontSizes.Heading),
                        Kit.Caption("jumpsUnit", key: "RECAP_JUMPS")).Inactive())
                .Background(Colors.Panel))
            .With(new CanvasGroup(), card).Size(Width, Height);
    }

    /// <summary>
    /// The same CircularBar is stored on the card, attached to the ring and given its fill and
    /// handle, so that setResult can drive the drawing through the card's field.
    /// </summary>
    private static SceneObject OneSide(setResult card)
    {
        var ring = card.experienceMonolateral = new CircularBar();
        return Kit.Layer("monolateral",
            SetLabel("setLabel"),
            Ring(
                Arc("track", Colors.Raised, 1),
                Arc("fill", Colors.Accent, 0).Ref(out ring.fillImage),
                Handle("handle").Ref(out ring.fillerHandler),
                Kit.Stack(Kit.Number("expValue"), Kit.Caption("expUnit", text: "XP")).Spaced(0).Centered().Fill()).With(ring));
    }

    /// <summary>
    /// Both scores start as a dash and each fill writes only its own side, so a dash that remains
    /// marks a side not done, which LacksASide reads. The Size and At calls here replace those of
    /// Ring, for a larger ring set a little higher.
    /// </summary>
    private static SceneObject BothSides(setResult card)
    {
        var ring = card.experienceBilateral = new DoubleCircularBar();
        return Kit.Layer("bilateral",
            SetLabel("setLabelBilateral"),
            Ring(
                Half("left", 180 - ArcGap, FillMode.Clockwise, out ring.fillImageLeft, out ring.fillerHandlerLeft),
                Half("right", 180 + ArcGap, FillMode.CounterClockwise, out ring.fillImageRight, out ring.fillerHandlerRight),
                Kit.Row(Score("Left", "RECAP_XP_LEFT"), Score("Right", "RECAP_XP_RIGHT")).Spaced(0).Fill(RingThickness + Sizes.TinyGap))
            .Size(RingSize + 2 * Sizes.MediumGap).At(Anchor.Top, y: RingTop - Sizes.SmallGap).With(ring));
    }

    private static SceneObject SetLabel(string name) =>
        Kit.Caption(name).Bold().Centered().Dock(Edge.Top, insets: new Insets(Top: Sizes.SmallGap));

    private static SceneObject Ring(params SceneObject[] parts) => new SceneObject("ring", parts).Size(RingSize).At(Anchor.Top, y: RingTop);

    /// <summary>
    /// Turning the whole half moves track, fill and knob together to the arc's start near the
    /// bottom. Were FullArc 0.45, ArcGap would be 360 × 0.05 / 2 = 9 and the halves would turn by
    /// 171 and 189 degrees; each then fills upwards on its own side.
    /// </summary>
    private static SceneObject Half(string name, float turn, FillMode direction, out Image fill, out SceneObject handle)
    {
        var half = Kit.Layer(name,
            Arc("track", Colors.Raised, DoubleCircularBar.FullArc, direction),
            Arc("fill", Colors.Accent, 0, direction).Ref(out fill),
            Handle("handle").Inactive().Ref(out handle));
        half.Transform.LocalEuler = new Vector3(0, 0, turn);
        return half;
    }

    /// <summary>
    /// The amount is a share of the full circle, so 1 closes the ring and 0 draws nothing.
    /// </summary>
    private static SceneObject Arc(string name, Color color, float amount, FillMode direction = FillMode.Clockwise) =>
        Kit.Layer(name)
            .With(new Image { Material = Materials.Ring(color, color, RingThickness), FillMode = direction, FillAmount = amount });

    /// <summary>
    /// The knob sits at the top edge of a layer as large as the ring, so turning the layer carries
    /// it round. At 30 across and raised by 4, it overlaps the band of 22 equally on both sides.
    /// </summary>
    private static SceneObject Handle(string name) =>
        Kit.Layer(name, new SceneObject("knob").Background(Colors.Text, Image.Round).Size(RingThickness + 8).At(Anchor.Top, y: -4));

    /// <param name="unitKey">The points' unit, as one side writes it, with that side's initial.</param>
    private static SceneObject Score(string side, string unitKey) =>
        Kit.Stack(Kit.Number("expValue" + side, setResult.NoValue), Kit.Caption("side" + side, key: unitKey)).Spaced(0).Centered().Flex();

    /// <summary>
    /// Each strip docks to the same place at the bottom, so two with visible content would overlap.
    /// </summary>
    private static SceneObject Info(string name, params SceneObject[] parts) =>
        Kit.Row(parts).Named(name).Spaced(Sizes.SmallGap).Padded((Sizes.SmallGap, 0)).Centered().Dock(Edge.Bottom, InfoHeight);

    /// <summary>
    /// The marker sits in a fixed place of its own so that the row does not lay it out, as
    /// setResult moves it. The place also keeps its width while the marker is hidden; for a missing
    /// angle setResult hides the place too.
    /// </summary>
    private static SceneObject Angle(string marker, string label, float size) =>
        Kit.Row(
                new SceneObject(marker + "Place", Kit.Icon(marker, Icons.ArrowCollapseUp, 36, Colors.Accent).At(Anchor.Center).Inactive())
                    .Size(36),
                Kit.Number(label, size: size))
            .Spaced(Sizes.TinyGap).Centered();
}
