namespace Tarvo.DemoClinic;

/// <summary>An account of the demo, as its user would type it: a code, or an e-mail address and a password, or either.</summary>
/// <param name="Role">Its short name, as in the driver's <c>signin patient</c>.</param>
/// <param name="PatientId">Null for the clinician.</param>
public sealed record DemoAccount(string Role, int? PatientId, string Description)
{
    /// <summary>What follows a code to make its user id.</summary>
    public const string CodeDomain = "@code.tarvo.example";

    /// <summary>What follows a code to make its password.</summary>
    public const string CodePasswordSuffix = "tv";

    private const int LinkCodeLength = 6;

    /// <summary>Six characters for the code screen, five for the e-mail form's code field; empty when it signs in by e-mail only.</summary>
    public string Code { get; init; } = "";

    public string Email { get; init; } = "";

    public string Password { get; init; } = "";

    /// <summary>What to type, in words.</summary>
    public string Credentials => Code != "" ? $"code {Code}" : $"{Email} / {Password}";

    internal static bool IsLinkUser(string userId) => userId.IndexOf(CodeDomain, StringComparison.OrdinalIgnoreCase) == LinkCodeLength;
}
