namespace Aldimor.Accounts;

/// <summary>
/// Takes away a sign-in's message once it says that the tablet has no network and the network is back: from then on it would be
/// false, and the next try would be the one to tell.
/// </summary>
public sealed class GoneOnceOnline : Behaviour
{
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (Network.IsReachable && Object.GetInChildren<Translation>(includeInactive: true)?.code == SignInStage.OfflineKey)
            Object.SetActive(false);
    }
}
