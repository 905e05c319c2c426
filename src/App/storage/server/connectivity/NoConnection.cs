namespace Aldimor.Storage;

/// <summary>Shows its child "NoConnectionImg" whenever the network is lost. Only the user takes it away again.</summary>
public sealed class NoConnection : Behaviour
{
    private const float RetryPauseSeconds = 5;
    private const float LoginDelaySeconds = 1.5f;

    public Button? retry;
    public bool needToCheck = true;

    /// <summary>In seconds.</summary>
    public float timeToCheckAgain = 1;

    private SceneObject Notice => Object.Child("NoConnectionImg");

    public void Retry() => StartRoutine(TryAgain());

    /// <summary>Stops watching the network.</summary>
    public void Continue() => needToCheck = false;

    /// <summary>Goes on offline: the notice leaves for good, and the sign-in is the user's to try.</summary>
    public void Dismiss()
    {
        Continue();
        Notice.SetActive(false);
        AllowLogin(true);
    }

    public void Exit() => Runtime.Quit();

    protected override void OnStart() => StartRoutine(Watch());

    private static void AllowLogin(bool allowed)
    {
        if (Stage.SceneName == SceneCatalog.Login)
            Helper.Find("LoginButton")?.Get<Button>()?.Interactable = allowed;
    }

    private IEnumerator Watch()
    {
        while (needToCheck)
        {
            if (!Network.IsReachable && !Notice.IsActiveSelf)
            {
                Notice.SetActive(true);
                retry?.Interactable = true;
                AllowLogin(false);
            }

            yield return Wait.Seconds(timeToCheckAgain);
        }
    }

    private IEnumerator TryAgain()
    {
        retry?.Interactable = false;
        if (!Network.IsReachable)
        {
            yield return Wait.Seconds(RetryPauseSeconds);
            retry?.Interactable = true;
            yield break;
        }

        Notice.SetActive(false);
        yield return Wait.Seconds(LoginDelaySeconds);
        AllowLogin(true);
    }
}
