namespace Aldimor.Accounts;

/// <summary>
/// A patient whom the tablet remembers goes on to her home when the server cannot be reached at the start, as she does without a
/// network: her programme and her games are on the tablet, and what she does waits in the queue, which the home sends once the server
/// answers. Only the sign-in that the tablet tries by itself takes this way, and never after a refusal of her login.
/// </summary>
public static class StartWithoutServer
{
    private static readonly ProcessState Statics = new(() => pending = false);

    /// <summary>The home was opened in this run while the network was there but the server did not answer; the home says so once.</summary>
    private static bool pending;

    /// <summary>
    /// Opens the patient's home in place of the sign-in that the server did not answer, when the login tried is the one that the tablet
    /// remembers and the tablet holds her session and her programme. False, having done nothing, otherwise.
    /// </summary>
    public static bool TryOpenHome(Response response, LoginInfo tried)
    {
        if (!response.IsUnanswered || !Holds(tried))
            return false;

        Log.Info($"Sign-in unanswered ({response.code}): opening the home with what the tablet holds");
        pending = Network.IsReachable;
        SensorStats.Add(session: 1);
        LocalAccount.OpenHome(professional: false);
        return true;
    }

    /// <summary>Whether the home is to say, this once, that the server is not answering.</summary>
    public static bool TakeNotice()
    {
        var notice = pending;
        pending = false;
        return notice;
    }

    /// <summary>The tried login is the remembered one, a patient's, whose session and programme the tablet keeps.</summary>
    private static bool Holds(LoginInfo tried)
    {
        if (tried.ID == "" || LoginInfo.Remembered?.ID != tried.ID)
            return false;
        if (DB.Current.First("session", ["email"])?["email"] is not ([_, ..] and var email)
            || !string.Equals(email, tried.ID, StringComparison.OrdinalIgnoreCase))
            return false;
        return DB.Current.First("patients", ["id"], new() { ["email"] = DB.Escape(email) })?["id"] is [_, ..] patient
            && PlanStore.FirstPeriod(patient, ["patient_id"]) != null;
    }
}
