/*
 * Maps each exercise code to a Performance, a function from time to a figure, which the picture
 * and video families then draw. Exercises that follow a tempo go through Repetitions, which blends
 * a resting pose into a working one; the rest run for a fixed loop, through Balance, Seated or a
 * function of their own. Of is the way in, and adds the choice of side to what Moving returns.
 * Poses are computed from the time alone, so frames may be drawn in any order.
 */
using Tarvo.DemoClinic;
using static Tarvo.MediaMaker.Studio;

namespace Tarvo.MediaMaker;

/// <summary>
/// How the figure performs each exercise of the clinic's catalogue. An exercise with the sensor on a limb is filmed as the picture of
/// the right side, which the application flips for the left; one done with both legs at once, such as the squat, wears the sensor on
/// the right leg then, as the application tells the patient to.
/// </summary>
internal static class ExercisePerformances
{
    /// <summary>
    /// The length of the clips that have no tempo. At 1.5 seconds a jump it holds four whole jumps,
    /// so a change here must keep the loop closed.
    /// </summary>
    private const float LoopSeconds = 6;
    private const int RepetitionsShown = 2;

    private static readonly BodyPose Stand = BodyPose.Standing, Sit = BodyPose.Sitting;

    public static Performance Of(CatalogueExercise exercise)
    {
        Performance performance = Moving(exercise);
        // Only an unsided exercise with the sensor on the chest is left as it is. The copy keeps
        // the length, framing, highlight and overlay, and its function calls that of the first
        // performance.
        return exercise.Sided || exercise.BodyPart != BodyPart.Chest ? performance with { At = time => performance.At(time).Showing(left: false) } : performance;
    }

    /// <summary>
    /// A code without a case throws, so a new exercise in the catalogue needs one here before its
    /// media can be made.
    /// </summary>
    private static Performance Moving(CatalogueExercise exercise) => exercise.Code switch
    {
        "KNEE_LIFT" => Repetitions(exercise, new(Stand), angle => Stand with { RightLeg = new(angle, angle + 4), Arms = new(-12, 20, 8) }),
        "HIP_ABDUCTION" => Repetitions(exercise, new(Stand with { LeftArm = new(10, 10, 33) }, FigureView.Front, Props: Props.SupportChair),
            angle => Stand with { LeftArm = new(10, 10, 33), RightArm = new(0, 10, 30), RightLeg = new(Abduction: angle) }),
        "MINI_SQUAT" => Repetitions(exercise, new(Stand with { Foothold = Foothold.LeftFoot }), Squat),
        "LEG_RAISE" => Repetitions(exercise, new(BodyPose.Supine with { Nod = 14 }, Props: Props.Pillow),
            angle => BodyPose.Supine with { Nod = 14, RightLeg = new(angle) }),
        "KNEE_HOLD" => Repetitions(exercise, new(Sit, Props: Props.Band), angle => Sit with { RightLeg = new(90, 90 - angle, 5) }),
        "KNEE_EXTENSION" => Repetitions(exercise, new(Sit), angle => Sit with { RightLeg = new(90, 90 - angle, 5) }),
        "HEEL_CURL" => Repetitions(exercise, new(Stand with { Arms = new(18, 38) }, Props: Props.SupportChair),
            angle => Stand with { Arms = new(18, 38), RightLeg = new(0, angle) }),
        "ARM_RAISE" => Repetitions(exercise, new(Stand), angle => Stand with { RightArm = new(angle, 3, 5) }),
        "ELBOW_CURL" => Repetitions(exercise, new(Stand, Props: Props.Dumbbell), angle => Stand with { RightArm = new(0, angle, 7) }),
        "STAND_BALANCE" => Balance(Stand with { Legs = new(Abduction: -1.5f) }, Props.None),
        "CUSHION_BALANCE" => Balance(Stand with { Arms = new(0, 8, 62) }, Props.Cushion),
        "SMALL_JUMPS" => new(LoopSeconds, Framing.AboveGraph, time => new(Jump(time / 1.5f % 1), Strap: StrapSite.Chest), Highlight: 0.3f),
        "PULMORA_BREATH_SITTING_TIME" =>
            Seated(Sit with { RightArm = new(-4, 85, 14, -55) }, pose => pose with { Breath = 1.6f, Nod = -6 }),
        "PULMORA_ARMS_SITTING" => Seated(Sit, pose => pose with { Breath = 1, Arms = new(150, 6, 6) }),
        "PULMORA_VOWEL_TIME" =>
            new(LoopSeconds, Framing.Seated, time => new(Sit with { Breath = VowelBreath(time) })) { Overlay = SoundWaves },
        "PULMORA_LIPS" => new(LoopSeconds, Framing.SeatedFace,
            time => new(Sit with { Smile = Math.Clamp(1.5f * Sway(time, LoopSeconds), -1, 1) }, FigureView.Front)),
        "PULMORA_CHIN" => Seated(Sit, pose => pose with { Nod = 38 }),
        _ => throw new ArgumentException($"The figure has not learnt {exercise.Code}."),
    };

    /// <summary>Knees and hips bent over planted feet, with the thighs at <paramref name="angle"/> from upright.</summary>
    private static BodyPose Squat(float angle) => Stand with
    {
        Foothold = Foothold.LeftFoot,
        Legs = new(angle, 1.5f * angle, 2, Tip: 0.5f * angle),
        TrunkBend = 0.55f * angle,
        Nod = -0.35f * angle,
        Arms = new(2.3f * angle - 8, 10, 7),
    };

    /// <summary>
    /// The pose function is called once, at the exercise's working angle; the frames between are
    /// blends with the resting pose. What should keep still, such as the arm on the chair, must
    /// therefore be given alike in both poses. View and props come from the resting figure.
    /// </summary>
    private static Performance Repetitions(CatalogueExercise exercise, Figure atRest, Func<float, BodyPose> atAngle)
    {
        Tempo tempo = exercise.Tempo;
        BodyPose work = atAngle(exercise.WorkAngle);
        StrapSite strap = exercise.BodyPart switch
        {
            BodyPart.Thigh => StrapSite.Thigh,
            BodyPart.Tibia => StrapSite.Shin,
            BodyPart.Arm => StrapSite.UpperArm,
            BodyPart.Wrist => StrapSite.Wrist,
            _ => StrapSite.Chest,
        };

        // The video starts together with the exercise's clock, which rests first.
        float top = tempo.InitialRest + tempo.Rise;
        // Rises from the end of the first rest and falls once the hold is over. With a rest of 1,
        // a rise of 2, a hold of 1 and a return of 2 seconds, it climbs from 1 to 3, stays, and
        // sinks from 4 to 6. This relies on Ease keeping its end values outside 0 to 1.
        float Effort(float time) => Ease((time - tempo.InitialRest) / tempo.Rise) - Ease((time - top - tempo.Hold) / tempo.Return);
        // The highlight is the end of the first rise, so the picture shows the full working angle.
        return new(RepetitionsShown * tempo.Repetition, Framing.AboveGraph,
            time => atRest with { Strap = strap, Pose = BodyPose.Lerp(atRest.Pose, work, Effort(time % tempo.Repetition)) }, top);
    }

    private static Performance Balance(BodyPose pose, Props props) => new(LoopSeconds, Framing.AboveGraph,
        time => new(pose with { TrunkLean = 2.5f * Sway(time, LoopSeconds) }, FigureView.Front, StrapSite.Chest, props));

    /// <summary>
    /// The peak is made from the starting pose, so a caller names only what changes.
    /// </summary>
    private static Performance Seated(BodyPose start, Func<BodyPose, BodyPose> peak) =>
        new(LoopSeconds, Framing.Seated, time => new(BodyPose.Lerp(start, peak(start), Swell(time, LoopSeconds))));

    /// <summary>One jump as <paramref name="phase"/> goes from 0 to 1: crouch, fly, land.</summary>
    private static BodyPose Jump(float phase)
    {
        const float TakeOff = 0.38f, Landing = 0.62f, CrouchDegrees = 32, Metres = 0.11f;
        // Both crouches last 0.38 of the jump, so one divisor serves them: phases 0.19 and 0.81
        // each give the full 32 degrees, and the bend is back to 0 where the flight begins and
        // ends.
        if (phase is < TakeOff or > Landing)
            return Squat(CrouchDegrees * MathF.Sin(MathF.PI * (phase < TakeOff ? phase : phase - Landing) / TakeOff));

        float flight = MathF.Sin(MathF.PI * (phase - TakeOff) / (Landing - TakeOff));
        // The lift is greatest at phase 0.5, at 0.11 * 0.6 = 0.066, and 0 at both ends, where it
        // meets the crouches.
        return Squat(0) with { Lift = Metres * flight * 0.6f, Legs = new(Abduction: 2, Tip: -18 * flight) };
    }

    /// <summary>
    /// Fills over the first 2 seconds to 1.5 and empties over the next 4, which ends just at the
    /// loop's 6 seconds.
    /// </summary>
    private static float VowelBreath(float time) => 1.5f * (Ease(time / 2) - Ease((time - 2) / 4));

    private static void SoundWaves(SKCanvas canvas, float time)
    {
        const int Waves = 3;
        // A fixed point, not read from the figure, so a change of pose or framing needs it
        // checked.
        var mouth = new SKPoint(600, 262);
        // The sound starts at 2 seconds, as the breath begins to leave, and is gone before 6, so
        // the waves are unseen where the video loops.
        float loudness = Ease((time - 2) * 3) - Ease((time - 5.5f) * 3);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < Waves; i++)
        {
            // The arcs are a third of a cycle apart and grow from radius 30 to 180. Their colour
            // fades out on the way, which hides the jump back to the start.
            float travel = (time * 0.7f + i / (float)Waves) % 1, radius = 30 + 150 * travel;
            paint.Color = Mint.WithAlpha((byte)(255 * loudness * (1 - travel)));
            canvas.DrawArc(new SKRect(mouth.X - radius, mouth.Y - radius, mouth.X + radius, mouth.Y + radius), -28, 56, false, paint);
        }
    }
}
