/*
 * Checks single form fields and answers with an ErrorCode, of which OK alone means accepted.
 * Checks that go through Check report missing text as NOT_PRESENT before the field's own test
 * runs, so those tests never see null or empty text. The date checks build on each other:
 * validateBirthdate calls validateDate for the form, then getDTFromString for the calendar. No
 * state is kept between calls.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Aldimor.GUI.Core;

/// <summary>Checks of what was typed into a form's fields. No text counts as the empty text.</summary>
public sealed partial class FormValidation
{
    /// <summary>
    /// Each lookahead searches from the start without consuming text, so the lower-case letter,
    /// capital, digit and other character may come in any order; the last part then limits the
    /// length to 8 to 15.
    /// </summary>
    public const string MatchPasswordPattern = @"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d)(?=.*[^\da-zA-Z]).{8,15}$";
    public const string MatchEmailPattern = $@"^({LocalPart})@(({Octet})(\.({Octet})){{3}}|{HostName})$";

    private const string LocalPart = @"([\w-]+\.)+[\w-]+|[a-zA-Z]|[\w-]{2,}";
    private const string Octet = "[01]?[0-9]{1,2}|25[0-5]|2[0-4][0-9]";
    private const string HostName = @"([a-zA-Z0-9][\w-]+\.)+[a-zA-Z][a-zA-Z0-9-]{1,23}";

    public enum ErrorCode
    {
        NOT_PRESENT,
        NOT_LITERAL,
        NOT_INTEGER,
        LESS_THEN_MIN,
        MORE_THEN_MAX,
        EMAIL_NOT_VALID,
        PASSWORD_NOT_VALID,
        NOT_A_DATE,
        BIRTHDATE_NOT_VALID,
        OK,
    }

    /// <summary>The date of "yyyy-MM-dd", or the date and time of "yyyy-MM-dd HH:mm:ss".</summary>
    public static DateTime getDTFromString(string dateStr) => Numbers(Pieces(dateStr)) switch
    {
        [var year, var month, var day] => new DateTime(year, month, day),
        [var year, var month, var day, var hour, var minute, var second] => new DateTime(year, month, day, hour, minute, second),
        _ => throw new FormatException($"'{dateStr}' is neither a date nor a date and time."),
    };

    public ErrorCode validateStringLiteral(string? str) => Check(str, text => !text.Any(char.IsNumber), ErrorCode.NOT_LITERAL);

    /// <summary>
    /// Null counts as length 0, so it passes only when minLenght is 0 or less. Spaces count as
    /// characters.
    /// </summary>
    public ErrorCode validateLenght(string? str, int minLenght) => (str ?? "").Length >= minLenght ? ErrorCode.OK : ErrorCode.NOT_PRESENT;

    public ErrorCode validateEmail(string? emailStr) => Check(emailStr, text => MatchesWhole(Email(), text), ErrorCode.EMAIL_NOT_VALID);

    public ErrorCode validatePassword(string? pwdStr) =>
        Check(pwdStr, text => MatchesWhole(Password(), text), ErrorCode.PASSWORD_NOT_VALID);

    public ErrorCode validateInteger(string? intStr) =>
        Check(intStr, text => int.TryParse(text, CultureInfo.InvariantCulture, out _), ErrorCode.NOT_INTEGER);

    /// <summary>Accepts an integer strictly between the bounds.</summary>
    public ErrorCode validateIntRange(string? intStr, int min, int max)
    {
        // Text that doesn't parse goes to validateInteger, which tells missing text (NOT_PRESENT)
        // from letters or a number too large for an int (NOT_INTEGER).
        if (!int.TryParse(intStr, CultureInfo.InvariantCulture, out var value))
            return validateInteger(intStr);
        // Both bounds are themselves refused: with min 0 and max 10, 0 gives LESS_THEN_MIN, 10
        // gives MORE_THEN_MAX, and 1 to 9 pass.
        return value <= min ? ErrorCode.LESS_THEN_MIN : value >= max ? ErrorCode.MORE_THEN_MAX : ErrorCode.OK;
    }

    /// <summary>Accepts the form "yyyy-MM-dd". The day is not compared with the length of its month.</summary>
    public ErrorCode validateDate(string? dateStr) => Check(dateStr, HasDateForm, ErrorCode.NOT_A_DATE);

    /// <summary>Accepts a day of the calendar that is not in the future.</summary>
    public ErrorCode validateBirthdate(string? dateStr)
    {
        if (validateDate(dateStr) is not ErrorCode.OK and var error)
            return error;

        try
        {
            // The text can't be null here, since validateDate has accepted it. 2023-02-30 gets
            // this far because 30 is within 1 to 31, but the DateTime constructor then throws, and
            // the catch turns that into NOT_A_DATE.
            return getDTFromString(dateStr!) <= Clock.Today ? ErrorCode.OK : ErrorCode.BIRTHDATE_NOT_VALID;
        }
        catch (ArgumentOutOfRangeException)
        {
            return ErrorCode.NOT_A_DATE;
        }
    }

    private static ErrorCode Check(string? text, Func<string, bool> isValid, ErrorCode otherwise) =>
        string.IsNullOrEmpty(text) ? ErrorCode.NOT_PRESENT : isValid(text) ? ErrorCode.OK : otherwise;

    // "$" alone would also match before a final line break.
    private static bool MatchesWhole(Regex pattern, string text) => pattern.Match(text).Length == text.Length;

    private static bool HasDateForm(string text)
    {
        var pieces = Pieces(text);
        try
        {
            // Parsing drops leading zeros, so the lengths are checked on the pieces: 2024-1-5
            // yields valid numbers but is refused. Letters or an empty piece make Numbers throw,
            // which the catch turns into false.
            return Numbers(pieces) is [_, >= 1 and <= 12, >= 1 and <= 31] && pieces is [{ Length: 4 }, { Length: 2 }, { Length: 2 }];
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Info(error.Message);
            return false;
        }
    }

    private static string[] Pieces(string text) => text.Split('-', ':', ' ');

    private static int[] Numbers(string[] pieces) => [.. pieces.Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    [GeneratedRegex(MatchEmailPattern)]
    private static partial Regex Email();

    [GeneratedRegex(MatchPasswordPattern)]
    private static partial Regex Password();
}
