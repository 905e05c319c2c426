/*
 * Drives the inbox through a failed fetch and an expired session, and checks that the tablet
 * recovers without the patient reloading or signing in by hand.
 */
namespace Tarvo.Journeys;

public sealed class InboxFaultJourneys : Journey
{
    [Fact]
    public void A_refused_fetch_is_told_as_such_and_the_home_asks_again_by_itself()
    {
        var app = Start(language: "en").Server("fail 500 on home_personal_sentences").ArriveHome("patient");
        app.Until("MessageCard/MessagesUnfetched").Screen("records/messages-unfetched-card");
        Assert.False(app.Sees("MessageCard/NoMessage"));
        app.Tap("toMessages").Until("Messages/MessagesUnfetched");
        Assert.False(app.Sees("Messages/NoMessages"));

        // The fault is lifted only after the return home and nothing more is tapped, so the
        // messages can come only from a request the home repeats itself.
        app.Tap("toToday").Server("ok").Until("MessageCard/UnreadImageFeedback", seconds: 180);
        Assert.Equal("3", app.TextOf("UnreadCount"));
    }

    [Fact]
    public void The_messages_page_signs_in_again_when_the_clinic_no_longer_takes_the_session()
    {
        var app = Start(edition: "partner", language: "en").SignIn("patient").PassIntroduction().Server("expire");
        app.Tap("toMessages").Until("MessageList/UnreadImageFeedback");

        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM messages"));
        // Exactly two requests may be made: the refused one and its repeat.
        Assert.Equal([401, 200], app.Requests("home_personal_sentences").Select(request => (int)request["status"]!));
    }
}
