/*
 * Turns an activity or a position word into a picture. Wearing maps the activity's states to a
 * pose, a strap site and a view, and leaves the drawing to Figure. TabletTip and Holder paint
 * sprites themselves, the first in metres and the second on a square of 100 units, where the
 * sensor is drawn over the object that holds it.
 */
using SkiaSharp;
using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>The pictures of the tutorials: the patient in position, where the tablet stands, and what holds the sensor in a game.</summary>
public static class TutorialArt
{
    private const float UnitsPerMetre = 200;
    private const float ObjectSide = 100;

    /// <summary>In the order of <see cref="CalibSuplementTutorial.calibImages"/>.</summary>
    public static IReadOnlyList<Sprite> Holders() =>
    [
        Holder(Joystick, sensor: SKRect.Create(44, 39, 12, 16)),
        Holder(Glass, sensor: SKRect.Create(40, 72, 20, 7)),
        Holder(Glass, sensor: SKRect.Create(43, 48, 14, 19)),
        Holder(Plate, sensor: SKRect.Create(43, 50, 14, 19)),
        Holder(Plate, sensor: SKRect.Create(39, 63, 22, 8)),
    ];

    /// <summary>The figure in the activity's starting position, with the strap on the limb, drawn as a picture of its side.</summary>
    public static Figure Wearing(Activity activity)
    {
        // Positions without a case of their own, STANDING_CHAIR among them, are drawn standing.
        var pose = activity.positionState switch
        {
            POSITION_STATE.SUPINE => BodyPose.Supine,
            POSITION_STATE.TABLE or POSITION_STATE.SIT_NEAR or POSITION_STATE.SIT_FAR => BodyPose.Sitting,
            _ => BodyPose.Standing,
        };
        var site = activity.strapState switch
        {
            STRAP_STATE.TRUNK => StrapSite.Chest,
            STRAP_STATE.ARM => StrapSite.UpperArm,
            STRAP_STATE.WRIST => StrapSite.Wrist,
            STRAP_STATE.THIGH => StrapSite.Thigh,
            STRAP_STATE.TIBIA => StrapSite.Shin,
            STRAP_STATE.FOOT => StrapSite.Foot,
            _ => StrapSite.None,
        };

        // The sensor on an arm is calibrated with that arm hanging, also in a chair.
        if (site is StrapSite.UpperArm or StrapSite.Wrist && pose.Stance == Stance.Sitting)
            pose = pose with { RightArm = BodyPose.Standing.RightArm };
        var view = pose.Stance == Stance.Standing ? FigureView.ThreeQuarter : FigureView.Side;
        var figure = new Figure(pose, view, site);
        // Pose and strap are chosen without regard to the side; Showing alone makes the difference
        // between left and right. A strap on the chest has no side, so that figure is returned as
        // it is.
        return site == StrapSite.Chest ? figure : figure.Showing(left: activity.side == Activity.Side.LEFT);
    }

    /// <summary>The figure looking at the tablet on its stand; null for a word that <see cref="TabletPosition"/> does not have.</summary>
    public static Sprite? TabletTip(string position) => position switch
    {
        TabletPosition.Standing => TabletTip(new Figure(BodyPose.Standing), standHeight: 0.95f),
        TabletPosition.Sitting => TabletTip(new Figure(BodyPose.Sitting), standHeight: 0.72f),
        TabletPosition.Lying => TabletTip(new Figure(BodyPose.Supine, Props: Props.Pillow), standHeight: 0.45f),
        _ => null,
    };

    /// <summary>
    /// Works in metres with y downwards, the stand's feet at 0. For the standing figure the stand's
    /// top is at -0.95 and the tablet's at -1.25.
    /// </summary>
    private static Sprite TabletTip(Figure figure, float standHeight)
    {
        const float Distance = 0.35f, StandWidth = 0.56f, TabletHeight = 0.3f;
        var body = figure.Extent();
        var stand = SKRect.Create(body.Right + Distance, -standHeight, StandWidth, standHeight);
        // The stand's box is raised by the tablet's height before the union, so the tablet is not
        // cut off where it reaches higher than the body.
        var all = SKRect.Union(body, stand with { Top = stand.Top - TabletHeight });
        return Sprite.Painted(all.Width * UnitsPerMetre, all.Height * UnitsPerMetre, canvas =>
        {
            canvas.Scale(UnitsPerMetre);
            // Follows the scaling, so the shift is in metres and brings the top left corner of the
            // whole scene to the canvas's origin.
            canvas.Translate(-all.Left, -all.Top);
            // Scale 1, because the canvas is already scaled to metres.
            figure.Draw(canvas, SKPoint.Empty, 1);
            canvas.DrawRect(stand.Left + 0.05f, stand.Top, 0.04f, standHeight, Paints.Fill(ToolArt.DarkWood));
            // Each leg is 0.04 wide and stands 0.05 in from its edge, hence 0.09 on this side. The
            // top is painted afterwards and covers the legs' upper ends.
            canvas.DrawRect(stand.Right - 0.09f, stand.Top, 0.04f, standHeight, Paints.Fill(ToolArt.DarkWood));
            canvas.DrawRoundRect(stand with { Bottom = stand.Top + 0.05f }, 0.02f, 0.02f, Paints.Fill(ToolArt.Wood));

            // The tablet is 0.42 wide, with 0.07 of the stand's top free on either side.
            var tablet = SKRect.Create(stand.Left + 0.07f, stand.Top - TabletHeight, StandWidth - 0.14f, TabletHeight);
            canvas.DrawRoundRect(tablet, 0.035f, 0.035f, Paints.Fill(Colors.Quiet));
            canvas.DrawRoundRect(SKRect.Inflate(tablet, -0.02f, -0.02f), 0.02f, 0.02f, Paints.Fill(Colors.Ground));
            canvas.DrawCircle(tablet.MidX, tablet.MidY, 0.06f, Paints.Stroke(Colors.Accent, 0.03f));
        });
    }

    /// <summary>
    /// Paints from back to front: board, object, pale disc, sensor. The board's upper edge is at
    /// 82, where the joystick, the glass and the plate all end, so a new object should end there
    /// too.
    /// </summary>
    private static Sprite Holder(Action<SKCanvas> paint, SKRect sensor) =>
        Sprite.Painted(ObjectSide, ObjectSide, canvas =>
        {
            canvas.DrawRoundRect(4, 82, 92, 5, 2, 2, Paints.Fill(ToolArt.Wood));
            paint(canvas);
            canvas.DrawCircle(sensor.MidX, sensor.MidY, 16, Paints.Fill(SensorArt.Casing.WithAlpha(0.25f)));
            SensorArt.Face(canvas, sensor);
        });

    /// <summary>
    /// The base follows the stick and meets it at 66. The knob reaches down to 29 and so covers the
    /// stick's upper end at 26.
    /// </summary>
    private static void Joystick(SKCanvas canvas)
    {
        ToolArt.Shape(canvas, "M47 66V26H53V66Z", Colors.Quiet);
        ToolArt.Shape(canvas, "M16 82L21 66H79L84 82Z", Colors.Outline);
        canvas.DrawCircle(50, 19, 10, Paints.Fill(Colors.Alarm));
        canvas.DrawRoundRect(64, 62, 10, 4, 2, 2, Paints.Fill(Colors.Gold));
    }

    private static void Glass(SKCanvas canvas)
    {
        ToolArt.Shape(canvas, "M28 20H72L66 79Q66 82 62 82H38Q34 82 34 79Z", Colors.Sky.WithAlpha(0.4f));
        ToolArt.Shape(canvas, "M28 20Q50 12 72 20Q50 28 28 20Z", Colors.Sky);
    }

    /// <summary>
    /// The oval spans 60 to 76, so the lying sensor, whose middle is at 67, rests within it.
    /// </summary>
    private static void Plate(SKCanvas canvas)
    {
        ToolArt.Shape(canvas, "M10 68H90Q80 82 64 82H36Q20 82 10 68Z", Colors.Quiet);
        canvas.DrawOval(50, 68, 40, 8, Paints.Fill(Colors.Text));
    }
}
