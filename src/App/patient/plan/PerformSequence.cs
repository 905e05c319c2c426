namespace Aldimor.Patient;

/// <summary>A clinician's button that downloads the current patient's programme and runs it.</summary>
public sealed partial class PerformSequence : Behaviour
{
    public void OnClick()
    {
        if (!Helper.IsOnline())
            return;

        var body = new JsonBody { ["patient_id"] = User.id };
        StartRoutine(new Post("").do_call(Helper.ActualUrl(Api.PersonalSequences), body, OnResponse, this));
    }

    /// <summary>A failure leaves the stored programme as it is. Neither that nor an empty programme starts a session.</summary>
    public void OnResponse(Response response)
    {
        if (!PlanStore.TryReplaceUntyped(User.id, response))
            return;

        User.from = "Dashboard";
        Stage.Load("main");
    }
}
