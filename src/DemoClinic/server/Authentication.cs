using System.Globalization;
using System.Security.Cryptography;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>The five headers that a sign-in hands out and every other request must bring back.</summary>
internal static class Authentication
{
    private const string TokenType = "Bearer";
    private const int TokensKept = 50;

    /// <summary>Makes a token, valid until its sign-out, and returns its headers.</summary>
    public static (string, string)[] Issue(ClinicState state, string userId, Patient? patient, bool byLink)
    {
        var expiry = new DateTimeOffset(Clock.UtcNow.AddYears(1)).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var token = new Token(userId, Secret(), Secret(), expiry, patient?.Id, byLink);
        state.Tokens = [.. state.Tokens.TakeLast(TokensKept - 1), token];
        return HeadersOf(token);

        // Letters only: SQLite turns a text that looks like a number, such as 12e345, into one. Real randomness: a token opens a
        // patient's records to whoever holds it, so no seed may repeat it.
#pragma warning disable RS0030
        static string Secret() => RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz", 24);
#pragma warning restore RS0030
    }

    /// <summary>Gives the call its token.</summary>
    /// <exception cref="Refusal">The headers are no token's, or the token does not open the path.</exception>
    public static void Check(Call call, Access access)
    {
        if (access == Access.Open)
            return;

        call.Token = call.State.Tokens.Find(token => HeadersOf(token).All(header => call.Request.Headers[header.Name] == header.Value))
            ?? throw Refusal.Unauthorised("the authentication headers are missing or not valid");
        var allowed = access switch
        {
            Access.Patient => !call.FromClinician,
            Access.HomeUser => !call.FromClinician && !call.Token.ByLink,
            Access.LinkUser => !call.FromClinician && DemoAccount.IsLinkUser(call.Token.UserId),
            Access.Clinician => call.FromClinician,
            _ => true,
        };
        if (!allowed)
            throw Refusal.Unauthorised($"this path is for the access {access}");
    }

    private static (string Name, string Value)[] HeadersOf(Token token) =>
    [
        ("token-type", TokenType), ("uid", token.UserId), ("expiry", token.Expiry), ("access-token", token.Value), ("client", token.Client),
    ];
}
