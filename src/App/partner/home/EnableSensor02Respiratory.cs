namespace Aldimor.Partner;

/// <summary>The respiratory button: it connects the ring and starts the session, in which the exercise is then chosen.</summary>
public sealed class EnableSensor02Respiratory() : FlowButton(PartnerPlan.Respiratory, "RESPIRATORY_LIST")
{
    public void NextAerobic() => Press(startEnabelingAerobic);

    private IEnumerator startEnabelingAerobic()
    {
        ConnectSensor.numberOfSetsDoneForRespiratory = 0;
        if (!StartsIndoors())
            yield break;

        yield return ConnectRing();
        PartnerFlow.StartSession();
    }
}
