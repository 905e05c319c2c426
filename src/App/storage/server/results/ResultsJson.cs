namespace Aldimor.Storage;

/// <summary>The badges of a session, in the form in which the server lists a patient's.</summary>
public sealed class ResultsJson
{
    public Badge[] badges = [];
}

public sealed class Badge
{
    public string badge_code = "";
}
