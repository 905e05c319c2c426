/*
 * Changes the patient's id in the server's sign-in answer, to see ids outside the range refused
 * with nothing stored, and the largest one carried through sign-in, restart and session.
 */
namespace Tarvo.Journeys;

/// <summary>The patient's id in the sign-in answer: the server's ids are positive 32-bit numbers.</summary>
public sealed class PatientIdJourneys : Journey
{
    /// <summary>
    /// The cases lie on both sides of the range: -1 and 0 are not positive, 2147483648 is one more
    /// than a signed 32-bit number holds, and 99999999999 is far beyond it.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("0")]
    [InlineData("2147483648")]
    [InlineData("99999999999")]
    public void An_id_outside_the_servers_range_is_refused_and_the_sign_in_can_be_tried_again(string id)
    {
        // With times 1 only the first answer is changed, so the second try gets the real id, 103.
        var app = Start(language: "en").Server($"edit patient_id {id} on auth/sign_in times 1");

        Assert.False(app.Try("signin quick").Ok);
        app.Shows("The sign-in cannot be completed. Please call your clinic").Screen("signin/id-refused");
        Assert.Empty(app.Sql("SELECT id FROM patients"));
        app.TapWhenReady("LoginButton").PassIntroduction().Do("ready StartSession 60");
        Assert.Equal("103", app.Scalar("SELECT id FROM patients"));
    }

    [Fact]
    public void The_largest_id_is_a_patient_like_any_other()
    {
        var app = Start(language: "en").Server("edit patient_id 2147483647 on auth/sign_in").ArriveHome("patient");
        app.Shows("Hello, Maria Bianchi");

        // After a restart too the home reads her programme under that id.
        app.Restart().Server("edit patient_id 2147483647 on auth/sign_in").PassIntroduction().Shows("Hello, Maria Bianchi")
            .Do("ready StartSession 60");
        app.StartSession().PassOpening().PassGuide();
        Assert.Equal("2147483647", app.Scalar("SELECT id FROM patients"));
    }
}
