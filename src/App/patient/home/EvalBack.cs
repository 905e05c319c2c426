namespace Aldimor.Patient;

/// <summary>On arrival in the patient's home, lets go of the ring after a ring session and offers the clinician's videos.</summary>
public sealed class EvalBack : Behaviour
{
    private const float ReleaseSeconds = 2.5f;

    protected override void OnEnable()
    {
        if (ConnectSensor.sessionOftype is not ("aerobic" or "respiratory"))
            return;

        ConnectSensor.sessionOftype = "";
        var ring = Helper.Find(O2Ring.ObjectName);
        ring?.Get<O2Ring>()?.StopAllRoutines();
        StartRoutine(Release(ring));
    }

    protected override void OnStart()
    {
        var videos = DB.Current.First("patients", ["video_list"], new() { ["id"] = User.id })?["video_list"] ?? "";
        if (videos != "" && Helper.IsOnline())
            Helper.Find("Video_player")?.SetActive(true);
    }

    private static IEnumerator Release(SceneObject? ring)
    {
        yield return RingLink.Release();
        yield return Wait.Seconds(ReleaseSeconds);
        ring.Alive()?.Destroy();
    }
}
