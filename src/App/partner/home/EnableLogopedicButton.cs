namespace Aldimor.Partner;

/// <summary>The speech button: it opens the list of today's speech exercises, which need no device.</summary>
public sealed class EnableLogopedicButton() : FlowButton(PartnerPlan.Logopedic, "SPEECH_LIST")
{
    public override bool HasDevice => true;

    public override bool? StartsRing => null;

    public void NextLogopedic() => Press(startEnabelingLogopedic);

    protected override void OnEnable()
    {
        base.OnEnable();
        ConnectSensor.exercisesFromDbLogopedic = exerciseFromDb;
    }

    private IEnumerator startEnabelingLogopedic()
    {
        if (!StartsIndoors())
            yield break;

        // Under another session type nobody reads a connected motion sensor, and its watch would report it lost.
        CloseAllConnections.StopTheDotStreeam();
        CloseAllConnections.StopTheViatomStreeam();
        ConnectSensor.sessionOftype = PartnerPlan.Logopedic;
        OpenList();
    }
}
