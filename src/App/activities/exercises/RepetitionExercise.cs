namespace Aldimor.Activities;

public abstract partial class Exercise
{
    /// <summary>Moving a joint between rest and work, along a curve that adapts to what the patient can reach.</summary>
    public sealed class RepetitionExercise : Exercise
    {
        internal RepetitionExercise(ExercisePrescription plan, KeltDeviceMgr devMgr)
            : base(plan, devMgr, new RepetitionRTLogic(devMgr))
        {
            time = plan.RepetitionSeconds;
            minWork = plan.rest_ideal + (plan.work_ideal - plan.rest_ideal) / 100 * DataLogicValue.work_percentage_minimum;
        }

        public RepetitionRTLogic Logic => (RepetitionRTLogic)rtLogic!;

        public override Typology typology => Typology.REPETITION;

        public override int TrophyIndex => 0;

        public override int ActivityDuration => 2 * repetitions;

        public override Experience GetExperience() => new(100 * Logic.Xp, Logic.time);

        public override float GetExperienceValue()
        {
            quality = Logic.GetTotalScore();
            var fraction = RepetitionRTLogic.ExperienceFraction(Logic.adaptive_repetitions, repetitions, quality);

            // This goes into the session's mean, which one plan without repetitions must not spoil.
            return float.IsFinite(fraction) ? 100 * fraction : 0;
        }

        public override float GetResultValue() => IsScored && Logic.Xp is var xp && float.IsFinite(xp) ? 100 * xp : 0;

        public override void SendResult(Activity act, string session_id)
        {
            var body = BeginResult(session_id)
                .Number("repetitions_todo", repetitions)
                .Number("repetitions_done", Logic.adaptive_repetitions)
                .Number("score", Points.Whole(GetResultValue()))
                .Text("sequence_code", act.name)
                .Number("set_todo", Base.instance.activityMgr.currActivitySets)
                .Text("side", side == Side.LEFT ? "left" : "right")
                .Text("state", ResultState)
                .Number("work_ideal", workIdeal)
                .Text("work_parameter", dataParams[0].rValue.ToString())
                .Text("set_counter", act.sets)
                .Number("pain_value", pain)
                .Number("max_angle", Logic.maxAngle)
                .Samples("work_samples", Logic.Samples(0))
                .Text("order", act.realGroup)
                .Text("msg_hash", ResultBody.Stamp());
            Record(Api.RepetitionResult, body, Logic.maxAngle);
        }

        /// <summary>The maximal that the patient reached before, on an earlier day or set, or else the least that counts as work.</summary>
        protected override float FirstWorkAngle(ExercisePrescription plan)
        {
            if (new StoredMaximal(this).Angle is not { } stored)
                return minWork;

            // Maximals are stored as the graph shows them, which may be upside down.
            return stored >= Math.Min(plan.work_ideal, plan.rest_ideal) && stored <= Math.Max(plan.work_ideal, plan.rest_ideal)
                ? stored
                : -stored;
        }
    }
}
