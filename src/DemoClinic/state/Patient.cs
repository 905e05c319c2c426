namespace Tarvo.DemoClinic;

internal sealed record Patient
{
    public required int Id { get; init; }

    public required PersonalData Person { get; set; }

    public required DateOnly ProgrammeStart { get; init; }

    public string Email { get; init; } = "";

    /// <summary>The password that goes with <see cref="Email"/>; empty when there is none.</summary>
    public string Password { get; set; } = "";

    /// <summary>The sign-in code of five or six characters; empty when there is none.</summary>
    public string Code { get; init; } = "";

    /// <summary>The clinician has handed a tablet over; from then on the user id also serves as password.</summary>
    public bool HandedOver { get; set; }

    /// <summary>A sign-in by e-mail is sent on to the link server, which reveals <see cref="Code"/>.</summary>
    public bool MovesToLinkServer { get; init; }

    public bool CompanionSetUp { get; set; }

    public bool MustSetPassword { get; set; }

    public bool MustConsent { get; set; }

    /// <summary>How many times the sign-in answer lists the introduction's videos, as a faulty answer may.</summary>
    public int IntroductionRepeats { get; set; } = 1;

    /// <summary>The accounts that only show one way of signing in are kept off the clinician's list.</summary>
    public bool Listed { get; init; } = true;

    public int SaturationThreshold { get; init; }

    public string PollsType { get; init; } = "standard";

    public StandardProgramme Standard { get; init; }

    /// <summary>A programme that takes the place of the standard one.</summary>
    public Programme? Prescribed { get; set; }

    public Progress Progress { get; set; } = new();

    /// <summary>
    /// What has come of each of the patient's sessions, by its id: a summary counts its day only once the session also has a result
    /// that shows it done, and the two may come in either order.
    /// </summary>
    public Dictionary<string, SessionHeard> Sessions { get; init; } = [];

    /// <summary>The days that count as a session done, each once, since the clinic has kept them.</summary>
    public HashSet<DateOnly> DaysCounted { get; init; } = [];

    /// <summary>The messages that have not been delivered yet.</summary>
    public List<Message> Messages { get; init; } = [];

    /// <summary>The messages delivered so far, each with the language that it went out in.</summary>
    public List<DeliveredMessage> Delivered { get; init; } = [];

    /// <summary>The ids of the questionnaires that have not been answered yet.</summary>
    public List<int> Questionnaires { get; init; } = [];

    public Programme CurrentProgramme() => Prescribed ?? Programmes.Of(Standard);

    /// <summary>The user id by which the clinician's list knows the patient.</summary>
    public string UserId() => Email != "" ? Email : (Code + DemoAccount.CodeDomain).ToLowerInvariant();

    public bool HasEmail(string userId) => Email != "" && Email.Equals(userId, StringComparison.OrdinalIgnoreCase);

    public bool HasCode(string userId) => Code != "" && userId.Equals(Code + DemoAccount.CodeDomain, StringComparison.OrdinalIgnoreCase);

    public bool Accepts(string userId, string password) =>
        (HasEmail(userId) && Password != "" && password == Password)
        || (HasCode(userId) && password.Equals(Code + DemoAccount.CodePasswordSuffix, StringComparison.OrdinalIgnoreCase))
        || (HandedOver && password == UserId());
}

/// <summary>What the registration form holds. The dates are kept as they were sent.</summary>
internal sealed record PersonalData(string Name, string Lastname, string Gender, string BirthDate, int WeightKg, int HeightCm)
{
    public static readonly string[] Pathologies =
        ["thr", "knee", "acl", "tkr", "shoulder", "spine", "stroke", "parkinson", "other", "healthy"];

    public string Pathology { get; init; } = "tkr";

    public string Side { get; init; } = "left";

    public string SurgeryDate { get; init; } = "";

    public string Notes { get; init; } = "";

    public int UseImperial { get; init; } = 1;

    public int PathologyId() => Array.IndexOf(Pathologies, Pathology);
}

/// <param name="Text">A key of the text tables, or the text itself.</param>
internal sealed record Message(string Text, DateTime Written);

internal sealed record DeliveredMessage(Message Message, string Language);

/// <param name="Day">The day of the session's summary; null until one has come.</param>
internal sealed record SessionHeard(DateOnly? Day)
{
    /// <summary>How many exercises the session has, as its summary counts them; null until a summary that counts them has come.</summary>
    public int? Exercises { get; init; }

    /// <summary>The places in the session, from 0, of the exercises whose results have come to their end, in order.</summary>
    public int[] Finished { get; init; } = [];

    /// <summary>A run with the ring or a speech exercise that is the session whole has reached its end.</summary>
    public bool Whole { get; init; }

    /// <summary>Whether the session is done: a whole run reached its end, or every exercise that its summary counts did.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsDone => Whole || Exercises is > 0 and var count && Enumerable.Range(0, count).All(Finished.Contains);

    /// <summary>What is known once the news has come too. The first summary gives the day.</summary>
    public SessionHeard With(SessionHeard news) => new(Day ?? news.Day)
    {
        Exercises = news.Exercises ?? Exercises,
        Finished = [.. Finished.Union(news.Finished).Order()],
        Whole = Whole || news.Whole,
    };
}
