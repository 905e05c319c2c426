using Aldimor;

namespace Tarvo.Simulator;

/// <summary>How hard the exercise on screen makes the virtual patient work.</summary>
internal static class Exertion
{
    public const int RestingPulse = 72;
    private const int BreathingExercisePulse = 84;

    /// <summary>The pulse that the patient tends to: in an aerobic exercise, the middle of the running phase's band.</summary>
    public static int Pulse()
    {
        if (Stage.Find<O2RingPage>() is { isPaused: false } aerobic)
            return PulseOfPhaseAt(aerobic.exerciseTime);
        return Stage.Find<O2RingPageNewExer>() is { isPaused: false } ? BreathingExercisePulse : RestingPulse;
    }

    private static int PulseOfPhaseAt(float seconds)
    {
        foreach (var phase in PartnerPlan.Phases(User.currPlan, ConnectSensor.aerobicExerciseCode))
        {
            seconds -= phase.Float("duration");
            if (seconds < 0)
                return (phase.Int("heart_rate_min") + phase.Int("heart_rate_max")) / 2;
        }
        return RestingPulse;
    }
}
