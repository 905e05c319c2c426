namespace Aldimor.Patient;

/// <summary>Tells the server what became of a call. Its answers change nothing here.</summary>
internal static class CallRequests
{
    /// <param name="step">What the log calls the request.</param>
    public static void Send(string path, string step, string? channel, Action? done = null)
    {
        var body = $"{{\"channel\": {Json.Quote(channel)}}}";

        // On an object that is never hidden, as the panels are while the request is under way.
        Config.Current.StartRoutine(new Post(Helper.GetEmail()).do_call(Helper.ActualUrl(path), body, OnAnswer, Config.Current));

        void OnAnswer(Response response)
        {
            Helper.LogV($"{step} post result: {response.code} {response.text}");
            done?.Invoke();
        }
    }
}
