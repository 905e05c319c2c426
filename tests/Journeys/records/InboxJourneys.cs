namespace Tarvo.Journeys;

public sealed class InboxJourneys : Journey
{
    [Fact]
    public void Messages_are_new_until_the_list_has_shown_them_and_stay_readable_offline()
    {
        var app = Start().ArriveHome("patient").Until("UnreadCount");
        Assert.Equal("3", app.TextOf("UnreadCount"));
        Assert.Empty(app.Sql("SELECT * FROM patients_messages"));
        // Offline, so that the clinic does not send the message whose date is moved here again beside it.
        app.Net(on: false);
        app.Sql("UPDATE messages SET created_at = '2026-03-01T15:30:00.000Z' WHERE created_at = (SELECT MAX(created_at) FROM messages)");

        app.Tap("toMessages").Until("MessageList/UnreadImageFeedback").Shows("March 1, 2026 3:30").Screen("records/messages");
        Assert.False(app.Sees("\"Already read\""));
        app.Tap("toToday").Wait(0.2);
        Assert.False(app.Sees("UnreadCount") || app.Sees("UnreadImageFeedback"));

        app.Tap("toMessages").Wait(0.2).Tap("toNewestMessage").UntilScene("messagePage").Wait(0.2).Shows("March 1, 2026 3:30").Screen("records/newest");
        app.Tap("back").PassIntroduction().Tap("MessageCard").UntilScene("PatientMessages").Until("\"Already read\"");
        Assert.False(app.Sees("UnreadImageFeedback"));
        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM messages"));
    }

    /// <summary>
    /// The tablet forgets a patient's messages when another signs in, as a full disk does across a close: signed in again, she has them
    /// all again.
    /// </summary>
    [Fact]
    public void A_patient_who_signs_in_again_after_another_has_her_messages_again()
    {
        var app = Start().ArriveHome("patient").Until("UnreadCount");
        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM messages"));

        app.Tap("toMore").Wait(1).Tap("moreSignOut").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.SignIn("quick").PassIntroduction().Tap("toMore").Wait(1).Tap("moreSignOut").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.SignIn("patient").PassIntroduction().Wait(5).Tap("toMessages").Until("MessageList").Screen("records/messages-again");

        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM messages WHERE patient_id = 101"));
    }

    [Fact]
    public void A_lesson_plays_and_returns_to_the_list()
    {
        var app = Start().ArriveHome("patient").Tap("toMore").TapWhenReady("moreLessons").UntilGone("MoreCard").Screen("records/lessons");

        app.Tap("TitleOfVideo").Until("Video_player_lesson").UntilGone("Video_player_lesson", seconds: 120).Until("VideoLessonsPanel");
    }

    /// <summary>A lesson whose film is not on the tablet says so, and offers nothing to tap that would close again at once.</summary>
    [Fact]
    public void A_lesson_whose_film_is_not_on_the_tablet_says_so_and_does_not_open()
    {
        var app = Start().ArriveHome("patient").Net(on: false);
        File.Delete(Path.Combine(app.DataPath, "LocalAssets", "Videos", "video_welcome.mp4"));

        app.Tap("toMore").TapWhenReady("moreLessons").UntilGone("MoreCard").Shows("Not on the tablet at the moment").Screen("records/lesson-missing");
        Assert.Contains("is disabled", Assert.ThrowsAny<Exception>(() => app.Tap("\"Welcome\"")).Message);
        app.Tap("\"Make room to move\"").Until("Video_player_lesson");
    }

    /// <summary>A film that is on the tablet but turns out to be noise is, once the player has found so, no film to the list.</summary>
    [Theory]
    [InlineData("standard", "patient", "en", "Welcome", "Length: 0:06", "Not on the tablet at the moment")]
    [InlineData("partner", "partner", "de", "Willkommen", "Dauer: 0:06", "Zurzeit nicht auf dem Tablet")]
    public void A_lesson_whose_film_cannot_be_played_returns_to_the_list_and_says_so(
        string edition, string role, string language, string title, string length, string absent)
    {
        var app = Start(edition: edition, language: language).ArriveHome(role).Net(on: false);
        var noise = new byte[3000];
        new Random(7).NextBytes(noise);
        File.WriteAllBytes(Path.Combine(app.DataPath, "LocalAssets", "Videos", "video_welcome.mp4"), noise);

        app.Tap("toMore").TapWhenReady("moreLessons").UntilGone("MoreCard").Shows(title, length);
        Assert.False(app.Sees(Text(absent)));

        app.Tap(Text(title)).Until(Text(absent)).Until("VideoLessonsPanel").Screen($"records/lesson-unplayable-{language}");
        Assert.False(app.Sees("Video_player_lesson"));
        Assert.Contains("is disabled", Assert.ThrowsAny<Exception>(() => app.Tap(Text(title))).Message);
    }
}
