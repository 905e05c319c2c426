/*
 * Follows the questionnaires that stand before a session, from the start button to their ending.
 * One journey checks the path through the questions and the request that results; the other brings
 * trouble in just before the last step and checks whether the answers wait in the tablet's
 * `requests` table.
 */
namespace Tarvo.Journeys;

public sealed class QuestionnaireJourneys : Journey
{
    [Fact]
    public void A_questionnaire_follows_its_branches_and_then_lets_the_session_start()
    {
        var app = Start().ArriveHome("questionnaire").Tap("StartSession").Until("Presentation").Screen("questionnaire/greeting");
        app.Shows("Hello, Ingrid Koch");
        // Nothing is chosen yet, so NextButton must refuse the tap; `Try` hands back that refusal
        // instead of failing the test.
        Assert.False(app.Tap("surveilStart").Try("tap NextButton").Ok);
        app.Tap("\"No\"").Tap("\"Yes\"").Screen("questionnaire/choice").Tap("NextButton");
        app.Tap("\"7\"").Screen("questionnaire/scale").Tap("NextButton");
        Assert.Equal("3", app.TextOf("Surveil/counter"));
        app.Tap("\"With effort\"").Tap("NextButton").Until("surveilDone").Screen("questionnaire/ending");
        app.Shows("You can now start your session.").Tap("surveilDone");

        var sent = Assert.Single(app.Requests("send_answers"))["body"]!;
        // Three pairs for three answered pages: "No" was tapped before "Yes", yet the first page
        // sends a single choice.
        Assert.Equal("""{"questionnaire_id":"1","answers_date":"2026-03-02","answers":"1:1;2:17;3:4"}""", sent.ToJsonString());

        // The ending says that the session can start now, and its button went on with the start that the questionnaire held back.
        app.TapWhenReady("StartProgram", seconds: 60).UntilScene("main");
    }

    [Theory]
    [InlineData("net off", "1")]
    [InlineData("server fail 503 on send_answers", "1")]
    [InlineData("server fail 422 on send_answers", "0")]
    public void Answers_are_queued_unless_the_clinic_refuses_them_for_good(string trouble, string queued)
    {
        var app = Start(language: "it").ArriveHome("pain").Tap("StartSession").Until("PainText").Tap("surveilLater");
        // The trouble starts after the answer is chosen and before NextButton, so it is the
        // sending that meets it.
        app.Tap("StartSession").Tap("surveilStart").Tap("\"0\"").Do(trouble);
        app.Tap("NextButton").Until("surveilDone").Shows("Ciao, Carlo Riva", "Ora possiamo iniziare!");

        // Offline and 503 leave one row to send later, 422 leaves none, and the patient sees the
        // same ending in each case.
        Assert.Equal(queued, app.Scalar("select count(*) from requests where resource like '%send_answers'"));
        Assert.Empty(app.Sql("select id from surveil_jsons"));
    }
}
