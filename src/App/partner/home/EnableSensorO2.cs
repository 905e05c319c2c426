namespace Aldimor.Partner;

/// <summary>The aerobic button: it connects the ring and opens the list of today's aerobic exercises.</summary>
public sealed class EnableSensorO2() : FlowButton(PartnerPlan.Aerobic, "PARTNER_FLOW_AEROBIC")
{
    public void NextAerobic() => Press(startEnabelingAerobic);

    protected override void OnEnable()
    {
        base.OnEnable();
        ConnectSensor.exercisesFromDb = exerciseFromDb;
    }

    private IEnumerator startEnabelingAerobic()
    {
        yield return ConnectRing();
        OpenList();
    }
}
