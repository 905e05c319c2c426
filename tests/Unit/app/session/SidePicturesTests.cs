/*
 * Reduces each picture of an exercise to a sign, -1 for the left of the screen and 1 for the
 * right, and compares it with the sign expected for the planned side. PlacementSide measures
 * strips laid out on the stage, while BandSide and MovedLimbSide work on a figure drawn or
 * projected from the front. The theory plans one activity from a catalogue entry, then checks
 * placement, position picture, video and side change in turn on the same stage.
 */
using SkiaSharp;
using Tarvo.DemoClinic;
using Tarvo.MediaMaker;
using static Aldimor.Activities.ActivityMgr;

namespace Tarvo.Tests;

/// <summary>
/// Every picture of a side puts the band, and the movement, on the same side of the screen: the patient's left on the left, as a
/// mirror shows it. An exercise of both legs at once wears the band on the right leg, as its placement says.
/// </summary>
public sealed class SidePicturesTests : SessionPagesTest
{
    private const int OnTheLeft = -1, OnTheRight = 1;

    /// <summary>
    /// A sided exercise gives two cases, left and right. One without a side gives a single "both"
    /// case, unless it is for the chest, which gets none, so that each case has a left or a right
    /// to expect.
    /// </summary>
    public static TheoryData<string, string> SidedExercises()
    {
        var cases = new TheoryData<string, string>();
        foreach (var exercise in Catalogue.Exercises.Where(exercise => exercise.Sided))
        {
            cases.Add(exercise.Code, "left");
            cases.Add(exercise.Code, "right");
        }

        foreach (var exercise in Catalogue.Exercises.Where(exercise => !exercise.Sided && exercise.BodyPart != BodyPart.Chest))
            cases.Add(exercise.Code, "both");

        return cases;
    }

    [Theory]
    [MemberData(nameof(SidedExercises))]
    public void Placement_position_video_and_the_move_to_the_side_agree_on_the_screen_side(string code, string side)
    {
        var exercise = Catalogue.Get(code);
        var activity = Plan(SensorOf(exercise.BodyPart), side, PositionOf(exercise.Posture));
        // "both" falls to the right here, together with "right", although the activity's own side
        // is then NONE.
        var expected = side == "left" ? OnTheLeft : OnTheRight;
        Assert.Equal(side == "both", activity.side == Activity.Side.NONE);
        Engine.currActIndex = 0;
        Open(VideoEnv.Id);

        Base.instance.videoEnv.setUp([true, true, true], () => { }, 0, showVideo: false);
        RunSeconds(1);
        Assert.Equal(expected, PlacementSide(StrapTutorial.StripName(activity.strapState, side == "left")));

        Assert.Equal(expected, BandSide(TutorialArt.Wearing(activity)));

        var performance = ExercisePerformances.Of(exercise);
        var film = performance.At(performance.Highlight);
        Base.instance.videoMgr.restoreFullScreen();
        // The player may show its film mirrored through a negative X scale, so the sign of that
        // scale is multiplied in: a band at 1 in the film, on a player scaled by -1, is seen at
        // -1.
        var player = MathF.Sign(Stage.Find(VideoMgr.ScreenName)!.Transform.LocalScale.X);
        Assert.Equal(expected, player * BandSide(film));
        // Without a side there is no single moving limb to look for, so the movement is compared
        // for sided exercises alone.
        if (exercise.Sided)
            Assert.Equal(expected, player * MovedLimbSide(performance.At(0), film));

        var move = Stage.Add(Kit.Root("Move", TutorialScreens.SideChange("sideChange", height: 300)));
        // The change must end on the side of the coming activity, so a left one is reached from
        // right to left.
        move.GetInChildren<NextExerImageSensor>()!.SetImageAndSide(activity.strapState,
            side == "left" ? NextExerImageSensor.SideToSide.RightToLeft : NextExerImageSensor.SideToSide.LeftToRight);
        RunFrames();
        // The search is confined to the new object, since the placement page opened earlier may
        // still have a map on the stage and PlacementSide accepts exactly one match.
        Assert.Equal(expected, PlacementSide(StrapTutorial.StripName(activity.strapState, side == "left"), within: move));
    }

    private static string SensorOf(BodyPart part) => part switch
    {
        BodyPart.Thigh => "THIGH",
        BodyPart.Tibia => "TIBIA",
        BodyPart.Arm => "ARM",
        BodyPart.Wrist => "WRIST",
        _ => "CHEST",
    };

    private static string PositionOf(Posture posture) => posture switch
    {
        Posture.Sitting => "SITTING",
        Posture.Supine => "SUPINE",
        _ => "STAND",
    };

    /// <summary>Where the highlighted strip stands from the midline of the figure on show.</summary>
    private static int PlacementSide(string strip, SceneObject? within = null)
    {
        // Single makes the test fail both when no visible map has the strip active and when
        // several do.
        var shown = (within?.SelfAndDescendants() ?? Stage.AllObjects())
            .Single(map => map.Opacity > 0 && map.FindChild("strips")?.FindChild(strip) is { IsActive: true });
        var view = shown.Name switch { "rightArm" => BodyMap.RightArm.View, "leftArm" => BodyMap.LeftArm.View, _ => BodyMap.Whole.View };
        var picture = shown.Child("body").ScreenRect;
        // The midline is where x is 0 in the view's own units, turned into screen units. With a
        // view that starts at -1 and is 4 wide, it lies a quarter along: at 150 for a picture that
        // starts at 100 and is 200 wide.
        var midline = picture.Min.X + picture.Width * -view.Left / view.Width;
        return MathF.Sign(shown.Child("strips").Child(strip).ScreenRect.Center.X - midline);
    }

    /// <summary>Where the band is on the figure drawn from the front, flipped as it is.</summary>
    private static int BandSide(Figure figure)
    {
        // The figure is drawn around column 300, the middle of the bitmap, so the mean column of
        // the band's pixels minus 300 has the sign of its side.
        const int Side = 600;
        using var bitmap = new SKBitmap(Side, Side);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            (figure with { View = FigureView.Front }).Draw(canvas, new SKPoint(Side / 2f, Side - 40), pixelsPerMetre: 300);
        }

        // Pixels are numbered row by row: number 1250 is column 50 of row 2. The colour has to
        // match exactly, so blended edge pixels are left out of the mean.
        var band = Enumerable.Range(0, Side * Side).Where(pixel => bitmap.GetPixel(pixel % Side, pixel / Side) == (SKColor)SensorArt.Casing)
            .Select(pixel => pixel % Side).ToList();
        // A band that was not drawn fails here, before Average would throw on an empty list.
        Assert.NotEmpty(band);
        return Math.Sign(band.Average() - Side / 2f);
    }

    /// <summary>Where the limb that moves most from the rest is, on the figure drawn from the front, flipped as it is.</summary>
    private static int MovedLimbSide(Figure rest, Figure moved)
    {
        // Adds up the absolute differences of five joint values, so that movements in opposite
        // directions cannot cancel out.
        static float Change(Limb a, Limb b) => Math.Abs(a.Flexion - b.Flexion) + Math.Abs(a.Bend - b.Bend)
            + Math.Abs(a.Abduction - b.Abduction) + Math.Abs(a.Rotation - b.Rotation) + Math.Abs(a.Tip - b.Tip);

        // The limb is chosen by how much its pose changed, but its place is taken from where it
        // joins the body in the moved pose, so a hand or foot that crosses the midline does not
        // change the answer.
        var body = new Skeleton(moved);
        (float Change, Vector3 Root)[] limbs =
        [
            (Change(rest.Pose.LeftArm, moved.Pose.LeftArm), body.LeftArm.Upper.Origin),
            (Change(rest.Pose.RightArm, moved.Pose.RightArm), body.RightArm.Upper.Origin),
            (Change(rest.Pose.LeftLeg, moved.Pose.LeftLeg), body.LeftLeg.Upper.Origin),
            (Change(rest.Pose.RightLeg, moved.Pose.RightLeg), body.RightLeg.Upper.Origin),
        ];
        var x = FigurePen.Project(limbs.MaxBy(limb => limb.Change).Root, FigureView.Front).X;
        // The projected x does not include the figure's flip, so it is applied here: 0.2 becomes
        // -1 on a flipped figure.
        return Math.Sign(moved.Flipped ? -x : x);
    }
}
