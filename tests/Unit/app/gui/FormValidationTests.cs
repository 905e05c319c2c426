/*
 * Checks which error code the form's validators give at the edges of what they accept, for e-mail
 * addresses, passwords, bounded whole numbers and dates. Each row pairs a text with its expected
 * code, and the date rows put one text through two validators.
 */
using static Aldimor.GUI.Core.FormValidation.ErrorCode;

namespace Tarvo.Tests;

public sealed class FormValidationTests : StageTest
{
    private readonly FormValidation form = new();

    [Theory]
    [InlineData(null, NOT_PRESENT)]
    [InlineData("anna.rossi@clinic.example", OK)]
    [InlineData("a@192.168.1.255", OK)]
    [InlineData("a@192.168.1.256", EMAIL_NOT_VALID)]
    [InlineData("1@clinic.example", EMAIL_NOT_VALID)]
    [InlineData("anna@c.example", EMAIL_NOT_VALID)]
    [InlineData("anna@clinic.example\n", EMAIL_NOT_VALID)]
    public void Addresses(string? text, FormValidation.ErrorCode expected) => Assert.Equal(expected, form.validateEmail(text));

    /// <summary>
    /// The second row only swaps the first one's symbol for a letter; the third keeps the symbol
    /// but runs to sixteen characters.
    /// </summary>
    [Theory]
    [InlineData("Abcdef1!", OK)]
    [InlineData("Abcdef1g", PASSWORD_NOT_VALID)]
    [InlineData("Abcdef1!abcdefgh", PASSWORD_NOT_VALID)]
    public void Passwords(string text, FormValidation.ErrorCode expected) => Assert.Equal(expected, form.validatePassword(text));

    /// <summary>
    /// With bounds of 10 and 12, only 11 is accepted, and surrounding spaces and a plus sign do no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData("10", LESS_THEN_MIN)]
    [InlineData(" +11 ", OK)]
    [InlineData("12", MORE_THEN_MAX)]
    [InlineData("11.0", NOT_INTEGER)]
    [InlineData("", NOT_PRESENT)]
    public void Both_bounds_lie_outside_a_range(string text, FormValidation.ErrorCode expected) =>
        Assert.Equal(expected, form.validateIntRange(text, 10, 12));

    /// <summary>
    /// The first two rows hold only while the validator's today is the earlier day. The thirtieth
    /// of February passes as a date by its shape and fails only as a birth date.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02", OK, OK)]
    [InlineData("2026-03-03", OK, BIRTHDATE_NOT_VALID)]
    [InlineData("2021-02-30", OK, NOT_A_DATE)]
    [InlineData("2021-2-03", NOT_A_DATE, NOT_A_DATE)]
    [InlineData("2021-13-03", NOT_A_DATE, NOT_A_DATE)]
    [InlineData("2021--03", NOT_A_DATE, NOT_A_DATE)]
    public void A_birth_date_is_a_real_day_up_to_today(string text, FormValidation.ErrorCode asDate, FormValidation.ErrorCode asBirth) =>
        Assert.Equal((asDate, asBirth), (form.validateDate(text), form.validateBirthdate(text)));
}
