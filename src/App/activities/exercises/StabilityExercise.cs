/*
 * Scores how still and upright a position is held, using the StabilityRTLogic that the constructor
 * hands to the base class. That logic supplies the quality, time, mean distance and samples, and
 * this class turns them into experience, a result and the body that SendResult records. The
 * derived type only adds targets and initialisation to the same behaviour.
 */
namespace Aldimor.Activities;

public abstract partial class Exercise
{
    /// <summary>Holding a position as still and as upright as possible.</summary>
    public class StabilityExercise : Exercise
    {
        private const float TiltRangeDegrees = 45;

        internal StabilityExercise(ExercisePrescription plan, KeltDeviceMgr devMgr)
            : base(plan, devMgr, new StabilityRTLogic(devMgr)) => time = plan.duration_balance;

        /// <summary>
        /// The cast holds because the constructor passes a StabilityRTLogic to the base; any other
        /// kind of logic in rtLogic would throw here.
        /// </summary>
        public StabilityRTLogic Logic => (StabilityRTLogic)rtLogic!;

        public override Typology typology => Typology.STABILITY;

        public override int TrophyIndex => 2;

        public override int ActivityDuration => Maths.RoundToInt(time);

        public override Experience GetExperience() => new(100 * Logic.GetQuality(), Logic.time);

        public override float GetExperienceValue() => 100 * Logic.EarnedQuality;

        /// <summary>
        /// A quality of 0.8 gives 80, but an unscored exercise gives 0 whatever its quality, and
        /// SendResult then sends that 0 as the score.
        /// </summary>
        public override float GetResultValue() => IsScored ? 100 * Logic.GetQuality() : 0;

        public override void SendResult(Activity act, string session_id)
        {
            var body = BeginResult(session_id)
                .Number("mean_distance", Logic.meanDist)
                .Number("score", Points.Whole(GetResultValue()))
                .Text("sequence_code", act.name)
                .Number("set_todo", Base.instance.activityMgr.currActivitySets)
                .Text("side", ShownSide)
                .Text("state", ResultState)
                .Number("pain_value", pain)
                .Number("set_counter", act.sets)
                .Samples("x_samples", Logic.Samples(0))
                .Samples("y_samples", Logic.Samples(1))
                .Text("order", act.realGroup)
                .Text("msg_hash", ResultBody.Stamp());
            Record(Api.BalanceResult, body, Logic.meanDist);
        }

        protected override void SetAngRange() => (minAngRange, maxAngRange) = (-TiltRangeDegrees, TiltRangeDegrees);
    }

    /// <summary>A stability exercise that is shown as a movement. No plan prescribes one at present.</summary>
    public sealed class MovementExercise : StabilityExercise
    {
        public MovementExercise(ExercisePrescription plan, KeltDeviceMgr devMgr)
            : base(plan, devMgr)
        {
            // Targets come before init, the order that gameFactory keeps for games too.
            SetTargets(plan.work_ideal, plan.rest_ideal, plan.work_ideal);
            init(this);
        }
    }
}
