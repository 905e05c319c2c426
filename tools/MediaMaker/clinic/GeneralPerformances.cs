/*
 * Maps the code of each general video to a Performance as long as the video itself. The warm-up
 * and the cool-down swing between a pose and its mirror image through EachSide; the others blend
 * between two poses by Hold, or breathe by Swell. Each frame depends on its time alone.
 */
using Tarvo.DemoClinic;
using static Tarvo.MediaMaker.Studio;

namespace Tarvo.MediaMaker;

/// <summary>What the figure does in the warm-up, the cool-down, the introduction and the lessons.</summary>
internal static class GeneralPerformances
{
    private static readonly BodyPose Stand = BodyPose.Standing, Sit = BodyPose.Sitting;

    /// <summary>
    /// A code without a case throws. In the calm breathing, one Swell drives both trunk and breath,
    /// so the trunk rises from 26 to 22 degrees as the chest fills.
    /// </summary>
    public static Performance Of(GeneralVideo video) => video.Code switch
    {
        "WARM_UP" => new(video.Seconds, Framing.Whole, time => new(EachSide(MarchStep, Sway(time, 2.5f))), Highlight: 0.5f),
        "COOL_DOWN" =>
            new(video.Seconds, Framing.Whole, time => new(EachSide(SideStretch, Sway(time, 10)), FigureView.Front), Highlight: 2.5f),
        "WELCOME" => new(video.Seconds, Framing.Whole, time => new(Wave(time, video.Seconds), FigureView.Front, StrapSite.Thigh)),
        "SAFE_SPACE" => new(video.Seconds, Framing.Whole, time => new(
            BodyPose.Lerp(Stand, Stand with { Arms = new(0, 4, 88) }, Hold(time, video.Seconds)), FigureView.Front,
                Props: Props.SupportChair)),
        "CALM_BREATHING" => new(video.Seconds, Framing.Seated,
            time => new(Sit with { TrunkBend = 26 - 4 * Swell(time, 4), Breath = 1.5f * Swell(time, 4), Arms = new(32, 66, 6, -8) })),
        "MEAL_POSTURE" => new(video.Seconds, Framing.Seated, time => new(BodyPose.Lerp(
            Sit with { TrunkBend = 24, Nod = 22, Arms = new(72, 46, 6) },
            Sit with { Arms = new(46, 46, 6), Smile = 0.6f }, Hold(time, video.Seconds)), Props: Props.Table)),
        _ => throw new ArgumentException($"The figure has not learnt {video.Code}."),
    };

    /// <summary>
    /// Only the step of the right leg is described; EachSide mirrors it for the left.
    /// </summary>
    private static BodyPose MarchStep => Stand with { RightLeg = new(52, 76), RightArm = new(-26, 36, 7), LeftArm = new(28, 66, 7) };

    private static BodyPose SideStretch => Stand with { TrunkLean = -17, RightArm = new(0, 0, 168), LeftArm = new(0, 10, 20), Breath = 1 };

    /// <summary>Towards the pose as <paramref name="swing"/> goes to 1, and towards its mirror image as it goes to -1.</summary>
    private static BodyPose EachSide(BodyPose right, float swing) =>
        BodyPose.Lerp(Stand, swing > 0 ? right : right.Mirrored(), Ease(Math.Abs(swing)));

    /// <summary>Rises to 1 early in the video and returns to 0 at its end.</summary>
    private static float Hold(float time, float seconds) => Ease((time - 0.4f) / 1.2f) - Ease((time - seconds + 1.4f) / 1.2f);

    /// <summary>
    /// The forearm swings 18 degrees about 85, from 67 to 103, while Hold brings the whole pose in
    /// between 0.4 and 1.6 seconds and takes it out from 1.4 to 0.2 seconds before the end.
    /// </summary>
    private static BodyPose Wave(float time, float seconds) =>
        BodyPose.Lerp(Stand, Stand with { RightArm = new(0, 85 + 18 * Sway(time, 0.8f), 72, 90), Smile = 1 }, Hold(time, seconds));
}
