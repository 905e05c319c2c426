/*
 * Each method creates a behaviour, builds the tree around it and lets Ref calls put the parts into
 * its fields, then attaches the behaviour to the root. The panels come back inactive, and their
 * behaviours fill in the activity's details when they are enabled. Buttons lead on through the
 * caller's onContinue or through the tutorial's own StartCountdown. Calibration and Placement
 * share Mirror, which sets the bodies between the side labels.
 */
using static Aldimor.Activities.ActivityMgr;
using static Aldimor.Session.NextExerImageSensor;

namespace Aldimor.Session;

/// <summary>The panels of the guide, all built inactive, and the picture of the sensor changing sides.</summary>
internal static class TutorialScreens
{
    private const float BodyHeight = 640;
    private const float CountdownSeconds = 3;

    /// <summary>The guide's pause button and status icons stand at the right end of the header.</summary>
    private static readonly Insets BesideButtons = new(Right: 540);

    /// <summary>
    /// The tutorial finds its strips through ImagesContainer and locks continueButton when it
    /// opens, so both must be set here. TabletPosition needs an Image on its own object, which is
    /// why it sits on the picture.
    /// </summary>
    public static SceneObject Calibration(Action onContinue)
    {
        var tutorial = new CalibrationTutorial();
        var body = BodyMap.Whole.Build("body", BodyHeight);
        tutorial.ImagesContainer = body.Child("strips");
        return Kit.Page("CalibrationTutorial",
                Header(Kit.Title("calibrationTitle", key: "GUIDE_GET_READY")),
                Kit.Split(
                    Kit.Panel("places", Mirror("places", tutorial, body), Kit.Label("placesText", key: "GUIDE_PLACES").Centered())
                        .Padded(Sizes.Gap),
                    Kit.Card("tablet",
                        Kit.Picture("tabletTip").With(new TabletPosition()).Flex(),
                        Kit.Label("tabletText", key: "GUIDE_TABLET").Centered()).Padded(Sizes.Gap)).Flex(),
                Kit.Footer(
                    Kit.Icon("stillIcon", Icons.TimerSand, color: Colors.Accent),
                    Kit.Body("stillText", key: "GUIDE_KEEP_STILL").Flex(),
                    Kit.PrimaryButton("calibrationContinue", key: "CONTINUE", onClick: onContinue).Ref(out tutorial.continueButton)))
            .With(tutorial).Inactive();
    }

    /// <summary>
    /// InitTutorial has to be called before this panel is switched on, since SensorTutorial throws
    /// while its index is still -1. The title's key is only a start: OnEnable replaces it with the
    /// strap's, such as "THIGH_ARTICLE".
    /// </summary>
    public static SceneObject Placement(Action onContinue)
    {
        var tutorial = new SensorTutorial();
        var position = new StartingPosition();
        // The order is that of the constants in SensorTutorial: whole body 0, right arm 1, left
        // arm 2. Swapping the last two would show the wrong arm.
        tutorial.bodies =
        [
            BodyMap.Whole.Build("wholeBody", BodyHeight),
            BodyMap.RightArm.Build("rightArm", BodyHeight),
            BodyMap.LeftArm.Build("leftArm", BodyHeight),
        ];
        // ShowGroup draws the group's other places here, so it must be the whole body, the one
        // picture on which a group is shown.
        tutorial.ImagesContainer = tutorial.bodies[0].Child("strips");
        return Kit.Page("SensorTutorial",
                Header(Kit.Title("placementTitle", key: "NONE_ARTICLE").Ref(out tutorial.titleLocation)),
                Kit.Split(
                    Kit.Panel("place", Mirror("place", tutorial, tutorial.bodies), Kit.Label("placeText").Centered().With(new SideText()))
                        .Padded(Sizes.Gap),
                    Kit.Card("position",
                        Kit.Picture("positionFigure").Flex().Ref(out position.picture),
                        Kit.Label("positionText").Centered().Ref(out position.caption)).Padded(Sizes.Gap).With(position)).Flex(),
                Kit.Footer(
                    Kit.Icon("strapIcon", Icons.InformationOutline, color: Colors.Accent),
                    Kit.Body("strapText", key: "GUIDE_STRAP").Flex(),
                    Kit.PrimaryButton("placementContinue", key: "GUIDE_WEARING", onClick: onContinue, icon: Icons.Check)
                        .Ref(out tutorial.continueButton)))
            .With(tutorial).Inactive();
    }

    public static SceneObject GameCalibration(VideoEnv guide)
    {
        var tutorial = new CalibSuplementTutorial { VEnv = guide, calibImages = TutorialArt.Holders() };
        // Attached to the number below, so when the tutorial switches countdown.Object it shows or
        // hides the number itself. The spinner goes with text2, which is the whole column and not
        // just the heading.
        var countdown = new SkipCountdown();
        tutorial.countdown = countdown;
        return Kit.Page("GameCalibration",
                Header(Kit.Title("gameCalibrationTitle", key: "CALIBRATION")),
                Kit.Split(
                    Kit.Panel("holder", Kit.Picture("calibImage").Flex().Ref(out tutorial.calibImage)),
                    Kit.Card("instruction",
                        Kit.Heading("text1", key: "GUIDE_GAME_POSITION").Ref(out tutorial.text1),
                        Kit.Column(
                            Kit.Heading("text2", key: "GUIDE_GAME_STILL"),
                            Kit.Spinner("calibrating", Sizes.LargeIcon)).Centered().Ref(out tutorial.text2),
                        Kit.Number("secondsLeft", size: FontSizes.Hero).Ref(out countdown.countdown).With(countdown)).Centered()).Flex(),
                Kit.Footer(
                    Kit.PrimaryButton("startCalibration", key: "START", onClick: tutorial.StartCountdown, icon: Icons.Play)
                        .Ref(out tutorial.button)))
            .With(tutorial).Inactive();
    }

    /// <summary>
    /// The object takes its name from CalibCountdown.ObjectName, so a search by name should use
    /// that constant.
    /// </summary>
    public static SceneObject Countdown(VideoEnv guide)
    {
        var countdown = new CalibCountdown { VEnv = guide, startTimer = CountdownSeconds };
        return Kit.Hud(CalibCountdown.ObjectName,
                Kit.Number("calibCountdownText", size: FontSizes.Hero).Ref(out countdown.CountdownText_),
                SpeechIcon.Build().Ref(out countdown.icon))
            .At(Anchor.Center).With(countdown).Inactive();
    }

    /// <summary>Empty until <see cref="NextExerImageSensor.SetImageAndSide"/> is called.</summary>
    public static SceneObject SideChange(string name, float height)
    {
        // The five groups start inactive, and SetImageAndSide switches on the one that fits the
        // strap. The width follows from the whole body's view, 1.24 by 2 metres: a height of 400
        // gives a width of 248, the same as the pictures inside.
        var picture = new NextExerImageSensor();
        return new SceneObject(name,
                Group("Legs", STRAP_STATE.TIBIA).Ref(out picture.Legs),
                Group("Arms", STRAP_STATE.ARM).Ref(out picture.Arms),
                Group("Thighs", STRAP_STATE.THIGH).Ref(out picture.Thighs),
                Group("Feet", STRAP_STATE.FOOT).Ref(out picture.Feet),
                Group("Wrists", STRAP_STATE.WRIST).Ref(out picture.Wrists))
            .Size(height * BodyMap.Whole.View.Width / BodyMap.Whole.View.Height, height).With(picture);

        // The two pictures are named after the members of SideToSide because SetImageAndSide
        // compares a child's name with the direction's. Both are active within the hidden group
        // until that call leaves one.
        SceneObject Group(string group, STRAP_STATE strap) =>
            Kit.Layer(group,
                BodyMap.Whole.BuildMove(nameof(SideToSide.LeftToRight), height, strap, toLeft: false).At(Anchor.Center),
                BodyMap.Whole.BuildMove(nameof(SideToSide.RightToLeft), height, strap, toLeft: true).At(Anchor.Center)).Inactive();
    }

    private static SceneObject Header(SceneObject title) => Kit.Header(title).Padded(BesideButtons);

    // The sides are named, since a figure that faces the patient can be read either way.
    private static SceneObject Mirror(string name, StrapTutorial tutorial, params SceneObject[] bodies)
    {
        // LEFT stands on the left because the figure is seen as in a mirror. NameSides later shows
        // or hides these same labels, depending on whether a strip with a side is active.
        tutorial.sideLabels =
        [
            Kit.Overline(name + "Left", key: "LEFT").At(Anchor.TopLeft, Sizes.SmallGap),
            Kit.Overline(name + "Right", key: "RIGHT").At(Anchor.TopRight, Sizes.SmallGap),
        ];
        // The bodies lie on top of each other in the centre, so where there are several the
        // tutorial has to keep just one active.
        return new SceneObject(name + "Mirror", bodies.Select(body => body.At(Anchor.Center))).Containing(tutorial.sideLabels).Flex();
    }
}
