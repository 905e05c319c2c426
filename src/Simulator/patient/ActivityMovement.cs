using static Aldimor.Activities.ActivityMgr;

namespace Tarvo.Simulator;

/// <summary>
/// The movement of an activity, whose angles are its data parameters. By itself the patient rests, and a push to the right or up raises
/// the first or the second angle; each kind of activity that knows better has a subclass, chosen in <see cref="Of"/>.
/// </summary>
public class ActivityMovement(Activity activity) : Movement
{
    public override bool IsUnderWay => activity.isStarted;

    public override SensPosition Position => activity.dataParams.FirstOrDefault()?.sensPos ?? activity.calibParams?.sPos ?? base.Position;

    public override Stance Stance => activity.positionState switch
    {
        POSITION_STATE.SUPINE => Stance.Supine,
        POSITION_STATE.TABLE or POSITION_STATE.SIT_NEAR or POSITION_STATE.SIT_FAR => Stance.Sitting,
        _ => Stance.Standing,
    };

    public override StrapSite Strap => activity.strapState switch
    {
        STRAP_STATE.WRIST => StrapSite.Wrist,
        STRAP_STATE.ARM => StrapSite.UpperArm,
        STRAP_STATE.TIBIA => StrapSite.Shin,
        STRAP_STATE.FOOT => StrapSite.Foot,
        STRAP_STATE.TRUNK => StrapSite.Chest,
        _ => StrapSite.Thigh,
    };

    public static Movement Of(Activity? activity) => activity switch
    {
        null => new Movement(),
        Exercise.RepetitionExercise repetitions => new RepetitionMovement(repetitions),
        Exercise.StabilityExercise balance => new BalanceMovement(balance),
        DynamicExercise jumps => new JumpMovement(jumps),
        Game game => new GameMovement(game),
        _ => new ActivityMovement(activity),
    };

    public override JointAngles ToJoint(Vector2 angles)
    {
        JointAngles joint = default;
        foreach (var (axis, parameter) in activity.dataParams.Take(2).Index())
        {
            if (parameter.planes is not [var plane, ..])
                continue;

            var measured = (angles[axis] - SensorLogic.offset(parameter)) * SensorLogic.sensorSign(parameter) * Math.Sign(parameter.sign);
            joint = joint.With(plane, Maths.DeltaAngle(0, measured));
        }
        return joint;
    }
}
