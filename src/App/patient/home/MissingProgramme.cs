namespace Aldimor.Patient;

/// <summary>
/// The part of a home that tells of a programme that did not arrive: it names it in place of a day of rest, hides the session's dots,
/// which have no programme to count, and asks for the programme again now and then while the tablet is online. It asks again too for a
/// programme that came in another language than the one chosen since, whose notes the clinic writes in the patient's language, and for
/// one that came on an earlier day, which the clinic may have changed since; the stored one serves until the new one has come.
/// </summary>
public sealed class MissingProgramme : Behaviour
{
    /// <summary>How often a programme that did not arrive is asked for again.</summary>
    private const double RetrySeconds = 60;

    /// <summary>The words that take the place of the session's number on a day without one.</summary>
    public required SceneObject restTitle;

    /// <summary>Makes the page again, once the programme has come.</summary>
    public required Action arrived;

    /// <summary>Whether a request may go now: not while a start is under way.</summary>
    public Func<bool> mayAsk = () => true;

    private bool asking;
    private double nextRequest;

    /// <summary>Today has no session because the programme did not arrive.</summary>
    public bool IsMissing { get; private set; }

    /// <summary>Reads again whether the programme is missing, as the page does when it reads the programme.</summary>
    public void Read()
    {
        IsMissing = Programme.IsMissing();
        if (restTitle.Get<Translation>() is { } title)
        {
            title.code = IsMissing ? "HOME_PROGRAMME_MISSING" : "HOME_REST";
            title.Retranslate();
        }

        Object.FindDescendant("SessionDots")?.SetActive(!IsMissing);
    }

    protected override void OnEnable()
    {
        // Hiding the page ended any request that was under way.
        asking = false;
        Read();
    }

    /// <summary>It follows what others change, and asks by itself when the next request is due.</summary>
    protected override TimeSpan? StillUntil => MayAskSoon ? TimeSpan.FromSeconds(nextRequest) : Stillness.Forever;

    // A programme that a full disk keeps waiting has come, and is stored once there is space.
    private bool MayAskSoon =>
        !asking && mayAsk() && Helper.IsOnline() && User.id != "" && !SpaceWait.Holds(PlanStore.WaitName(User.id))
        && (Programme.NotReceived() || PlanStore.InOtherLanguage || PlanStore.FromEarlierDay);

    protected override void OnUpdate()
    {
        // The time last, so that a home that may not ask follows others only.
        if (!MayAskSoon || Clock.Elapsed.TotalSeconds < nextRequest)
            return;

        asking = true;
        nextRequest = Clock.Elapsed.TotalSeconds + RetrySeconds;
        // The start-up's silent sign-in asks by the patient's id too.
        (Object.Get<UpdatePlans>() ?? Object.Add<UpdatePlans>()).DoUpdate(Helper.GetEmail(), User.id, User.id, () =>
        {
            asking = false;
            if (PlanStore.Received)
                arrived();
        });
    }
}
