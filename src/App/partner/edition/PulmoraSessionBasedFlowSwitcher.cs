namespace Aldimor.Partner;

/// <summary>Opens the first panel of the flow to which the session's exercises belong. It is enabled once the session is built.</summary>
public sealed class PulmoraSessionBasedFlowSwitcher : Behaviour
{
    public SceneObject? FirstRequestPannel, FirstRequestPannelNewExer, FatiguePanelLogopedicExercise;

    protected override void OnEnable()
    {
        foreach (var exercise in PartnerPlan.Exercises(ConnectSensor.sessionIdStatic, ConnectSensor.sessionOftype))
            FirstPanelOf(PartnerPlan.Description(exercise["code"])?["exercise_typology"])?.SetActive(true);
    }

    private SceneObject? FirstPanelOf(string? typology) => typology switch
    {
        "TYPE_PULMORA" => FirstRequestPannel,
        "TYPE_PULMORA_RESPIRATORY" => FirstRequestPannelNewExer,
        "TYPE_PULMORA_LOGOPEDIC" => FatiguePanelLogopedicExercise,
        _ => null,
    };
}
