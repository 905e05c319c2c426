namespace Aldimor.Storage;

/// <summary>Replaces a patient's stored programme by the server's. A sign-in adds it to its own object.</summary>
public sealed class UpdatePlans : Behaviour
{
    /// <summary>
    /// A year of daily sessions of fifteen exercises is some 2.5 MB. Storing a programme takes memory many times its size, and a session
    /// is built from it, so a longer answer is refused, and the stored programme stays.
    /// </summary>
    public const long MaxProgrammeBytes = 8 * WebRequest.Megabyte;

    private Action? callback;

    /// <summary>Whether the last download was stored. If not, the earlier programme is still there.</summary>
    public bool Succeeded { get; private set; }

    /// <param name="email">The patient's e-mail.</param>
    /// <param name="uid">The e-mail or code with which the patient signed in.</param>
    /// <param name="id">The patient's id, which becomes <see cref="User.id"/>.</param>
    /// <param name="callback">Runs when the download has ended, well or badly.</param>
    public void DoUpdate(string email, string uid, string id, Action? callback)
    {
        this.callback = callback;
        User.id = id;
        if (!uid.Contains('@'))
            LogMask.Hide(uid);
        StartRoutine(new Post(email) { MaxAnswerBytes = MaxProgrammeBytes }.do_call(Helper.ActualUrl(Api.Programme(uid)), "{}", OnResponse, this));
    }

    public void OnResponse(Response response)
    {
        Succeeded = false;
        try
        {
            Succeeded = PlanStore.TryReplace(User.id, response);
            // A programme that arrives after the home opened, as one asked for again does, brings the experience that the session's
            // records then send.
            if (Succeeded)
                User.xp = PlanStore.FirstPeriod(User.id, ["patient_xp"])?.Int("patient_xp", User.xp) ?? User.xp;
        }

        finally
        {
            // A catalogue that waits for space says nothing of whether the programme came.
            PlanStore.NoteDownload(Succeeded, heldByFullDisk: SpaceWait.Holds(PlanStore.WaitName(User.id)));
            callback?.Invoke();
        }
    }
}
