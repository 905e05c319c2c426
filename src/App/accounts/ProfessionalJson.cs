namespace Aldimor.Accounts;

/// <summary>The clinician who sent a message.</summary>
public sealed class ProfessionalJson
{
    public int id;
    public AvatarJson avatar = new();
}

/// <summary>The addresses of a clinician's portrait, at full size and in three smaller ones.</summary>
public sealed class AvatarJson
{
    public string url = "";
    public ThumbJson thumb = new();
    public TinyJson tiny = new();
    public LargeJson large = new();
}

public sealed class ThumbJson
{
    public string url = "";
}

public sealed class TinyJson
{
    public string url = "";
}

public sealed class LargeJson
{
    public string url = "";
}
