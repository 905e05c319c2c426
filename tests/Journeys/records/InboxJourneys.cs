namespace Tarvo.Journeys;

public sealed class InboxJourneys : Journey
{
    [Fact]
    public void Messages_are_new_until_the_list_has_shown_them_and_stay_readable_offline()
    {
        var app = Start().ArriveHome("patient").Until("UnreadCount");
        Assert.Equal("3", app.TextOf("UnreadCount"));
        Assert.Empty(app.Sql("SELECT * FROM patients_messages"));
        app.Sql("UPDATE messages SET created_at = '2026-03-01T15:30:00.000Z' WHERE created_at = (SELECT MAX(created_at) FROM messages)");

        app.Tap("toMessages").Until("MessageList/UnreadImageFeedback").Shows("March 1, 2026 3:30").Screen("records/messages");
        Assert.False(app.Sees("\"Already read\""));
        app.Tap("toToday").Wait(0.2);
        Assert.False(app.Sees("UnreadCount") || app.Sees("UnreadImageFeedback"));

        app.Tap("toMessages").Wait(0.2).Tap("toNewestMessage").UntilScene("messagePage").Wait(0.2).Shows("March 1, 2026 3:30").Screen("records/newest");
        app.Tap("back").PassIntroduction().Net(on: false).Tap("MessageCard").UntilScene("PatientMessages").Until("\"Already read\"");
        Assert.False(app.Sees("UnreadImageFeedback"));
        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM messages"));
    }

    [Fact]
    public void A_lesson_plays_and_returns_to_the_list()
    {
        var app = Start().ArriveHome("patient").Tap("toMore").TapWhenReady("moreLessons").UntilGone("MoreCard").Screen("records/lessons");

        app.Tap("TitleOfVideo").Until("Video_player_lesson").UntilGone("Video_player_lesson", seconds: 120).Until("VideoLessonsPanel");
    }
}
