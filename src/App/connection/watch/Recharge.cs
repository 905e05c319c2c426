/*
 * A click resets the session's shared state, then posts the statistics; the next scene loads from
 * the response callback, or at once when offline.
 */
namespace Aldimor.Connection;

/// <summary>Leaves a session for good: sends the sensor's statistics, if it can, and loads the home or the choice of games.</summary>
public sealed class Recharge : Behaviour
{
    /// <summary>
    /// Never set back to false, so a second click while the post is pending sends nothing more.
    /// </summary>
    private bool leaving;

    public void OnClick()
    {
        if (leaving)
            return;

        leaving = true;
        Helper.ResetAll();
        if (!Helper.IsOnline())
        {
            LoadNextScene();
            return;
        }

        var stats = SensorStats.Read();
        var body = new JsonBody
        {
            ["session"] = stats.session,
            ["disconnection"] = stats.disconnection,
            ["scan_tries"] = stats.scan_tries,
            ["connection_tries"] = stats.connection_tries,
            ["uuid"] = Rng.Shared.NextGuid().ToString(),
        };
        Config.Current.StartRoutine(new Post("").do_call(Helper.ActualUrl(Api.CreateStatistic), body, OnResponsePatient, Config.Current));
    }

    /// <summary>
    /// The response is not examined, so an error reply leads on just as a success does.
    /// </summary>
    private static void OnResponsePatient(Response response) => LoadNextScene();

    private static void LoadNextScene()
    {
        Time.Resume();
        // From the games scene this loads that same scene afresh; from any other it goes to
        // SignedIn.Home.
        Stage.Load(Stage.SceneName == SceneCatalog.Games ? SceneCatalog.Games : SignedIn.Home);
    }
}
