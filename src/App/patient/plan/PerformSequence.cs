namespace Aldimor.Patient;

/// <summary>
/// A clinician's button that downloads the picked patient's programme and runs today's session of it with them. The session returns to
/// the console.
/// </summary>
public sealed partial class PerformSequence : Behaviour
{
    /// <summary>Connects the sensor before the session opens.</summary>
    public required StartGate gate;

    /// <summary>Covers the console during the download.</summary>
    public SceneObject loader = null!;

    /// <summary>Says that the download failed.</summary>
    public SceneObject failure = null!;

    /// <summary>Says that the programme has nothing for today.</summary>
    public SceneObject nothingToday = null!;

    /// <summary>Offline it sends nothing, and says so.</summary>
    public void OnClick()
    {
        if (loader.IsActiveSelf)
            return;
        if (!Helper.IsOnline())
        {
            failure.SetActive(true);
            return;
        }

        loader.SetActive(true);
        var body = new JsonBody { ["patient_id"] = User.id };
        StartRoutine(new Post("").do_call(Helper.ActualUrl(Api.PersonalSequences), body, OnResponse, this));
    }

    /// <summary>A failure leaves the stored programme as it is. Neither that nor a day without exercises starts a session.</summary>
    public void OnResponse(Response response)
    {
        loader.SetActive(false);
        if (!PlanStore.TryReplaceUntyped(User.id, response))
        {
            failure.SetActive(true);
            return;
        }

        if (Programme.TodaysSessionKey() is not { } today || Programme.SensorExercises(today).Count == 0)
        {
            nothingToday.SetActive(true);
            return;
        }

        // A plan picked earlier in the profile would be run in place of the programme.
        User.currPlan = User.singlePlan = null;
        User.from = SceneCatalog.Dashboard;
        gate.Then(() => Stage.Load(SceneCatalog.Session));
    }
}
