using SkiaSharp;

namespace Aldimor.Session;

/// <summary>The balance exercise's page: the target in the bottom right corner, one trace running left from it and one running up.</summary>
internal static class BalanceScreen
{
    private const float TargetSize = 320, PointerSize = 56, MarkerSize = 48, LaneHeight = 900, LaneEdge = 3, LabelRoom = 56;
    private const float AdviceWidth = 480, AdviceTop = 240, DistanceSize = 96;
    private const float Band = BiofeedbackScreen.BandHeight;

    /// <summary>The lanes mark the good area, a third of the range.</summary>
    private const float GoodShare = 1.1f / 3;

    private static readonly Color GoodTint = NamedColors.Jade.WithAlpha(0.22f);

    public static SceneObject Build()
    {
        var page = new BalancePage();
        var beyondFrame = TargetSize / 2 + BalancePage.TraceGap;
        return BiofeedbackScreen.Build(BalancePage.Id, page,
            new SceneObject("side").Background(Colors.Ground, 0).Dock(Edge.Right, Band),
            Advice(page).Width(AdviceWidth).At(Anchor.TopLeft, Sizes.Margin, AdviceTop).Inactive().Ref(out page.advice),
            BiofeedbackScreen.Band(
                Lane().Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Insets(Right: Band))
                    .Height(TargetSize * GoodShare),
                Kit.Overline("forwardBack", key: "BALANCE_FORWARD_BACK").Lines(1).At(Anchor.TopLeft, Sizes.Margin, Sizes.Gap),
                Frame(
                    Trace("frontGraph", -Vector2.UnitX, new Vector2(1, 0.5f), turn: 0),
                    BiofeedbackScreen.Marker("slider1", Vector2.UnitY, MarkerSize)
                        .At(Anchor.Center, -beyondFrame, BalancePage.TargetOffset))),
            // The trace's mask ends below the label, so that the line runs out under it instead of through its words.
            new SceneObject("uprightLabel",
                    Kit.Overline("leftRight", key: "BALANCE_LEFT_RIGHT").Lines(1).Centered().Dock(Edge.Top, insets: (Sizes.SmallGap, 0)))
                .Size(Band, LabelRoom).At(Anchor.BottomRight, 0, LaneHeight - LabelRoom),
            new SceneObject("upright",
                    Lane().Size(TargetSize * GoodShare, LaneHeight - Band - LabelRoom).At(Anchor.Top),
                    Frame(
                        Trace("sagGraph", Vector2.UnitY, new Vector2(0.5f, 0), turn: -90),
                        BiofeedbackScreen.Marker("slider2", Vector2.UnitX, MarkerSize)
                            .At(Anchor.Center, -BalancePage.TargetOffset, beyondFrame)))
                .With(new Mask()).Size(Band, LaneHeight - LabelRoom).At(Anchor.BottomRight),
            Frame(Target().At(Anchor.Center, -BalancePage.TargetOffset, BalancePage.TargetOffset)),
            BiofeedbackScreen.CornerPanel(page, BiofeedbackScreen.Sets().Ref(out page.seriesCont)).Tinted(Colors.Surface)
                .At(Anchor.TopRight, (Band - BiofeedbackScreen.PanelWidth) / 2, Sizes.Margin),
            BiofeedbackScreen.PositionCard(page, "CalibIMGBalance").Inactive().Ref(out page.positionPanel));
    }

    /// <summary>What the page measures the traces from. It lies so that the target is in the middle of the corner.</summary>
    private static SceneObject Frame(params IEnumerable<SceneObject?> children)
    {
        var inset = (Band - TargetSize) / 2 - BalancePage.TargetOffset;
        return new SceneObject("frame", children).Size(TargetSize).At(Anchor.BottomRight, inset, inset);
    }

    /// <summary>The good area of a trace, edged so that it reads as a band of the graph.</summary>
    private static SceneObject Lane() =>
        new SceneObject("lane").With(new Image { Color = GoodTint, BorderColor = NamedColors.Jade, BorderWidth = LaneEdge, BlocksPointer = false });

    /// <summary>What to do, and how far from upright the patient has been on average so far.</summary>
    private static SceneObject Advice(BalancePage page) =>
        Kit.Hud("advice",
            Kit.Subheading("adviceText", key: "BALANCE_ADVICE").Lines(2),
            Kit.Number("meanDistance", "0°", DistanceSize).Ref(out page.meanDistance),
            Kit.Caption("meanDistanceText", key: "BALANCE_MEAN_DISTANCE").Centered().Lines(2));

    /// <summary>A trace is held by its far end, to the side of the frame opposite the one from which it runs.</summary>
    private static SceneObject Trace(string name, Vector2 direction, Vector2 anchor, float turn)
    {
        var trace = BiofeedbackScreen.Trace(name, direction).Span(anchor, anchor).Pivot(1, 0.5f);
        trace.Transform.LocalEuler = new Vector3(0, 0, turn);
        return trace;
    }

    private static SceneObject Target() =>
        new SceneObject("bullsEye",
                Kit.Picture("rings", Sprite.Painted(TargetSize, TargetSize, PaintRings)).Fill(),
                Disc("area", GoodTint, NamedColors.Jade, border: 4).Size(TargetSize * GoodShare),
                Disc("pointer", NamedColors.Jade, Colors.Text, border: 7).Size(PointerSize))
            .With(new BullsEye { innerArea = true, forcedLimit = true, baseColor = GoodTint, alterColor = Colors.Accent.WithAlpha(0.5f) })
            .Size(TargetSize);

    private static SceneObject Disc(string name, Color fill, Color edge, float border) =>
        new SceneObject(name).With(new Image { Color = fill, CornerRadius = Image.Round, BorderColor = edge, BorderWidth = border })
            .At(Anchor.Center);

    private static void PaintRings(SKCanvas canvas)
    {
        const float Middle = TargetSize / 2, Rim = Middle - 3;
        var hairline = Colors.Outline.WithAlpha(0.55f);
        canvas.DrawCircle(Middle, Middle, Rim, Paints.Fill(Colors.Panel));
        canvas.DrawCircle(Middle, Middle, Rim * 2 / 3, Paints.Stroke(hairline, 2));
        canvas.DrawLine(Middle, Middle - Rim, Middle, Middle + Rim, Paints.Stroke(hairline, 2));
        canvas.DrawLine(Middle - Rim, Middle, Middle + Rim, Middle, Paints.Stroke(hairline, 2));
        canvas.DrawCircle(Middle, Middle, Rim, Paints.Stroke(Colors.Outline, 4));
    }
}
