/*
 * Drives the page that ends a session and compares two views of it: the words on the notices, read
 * by Notices, and the code and end_shown columns of the messages table, read by Stored. Messages
 * go in before the page opens, because opening it picks them and marks them shown. With an empty
 * table the notices must come from the numbered encouragements.
 */
namespace Tarvo.Tests;

public sealed class SessionRecapTests : SessionPagesTest
{
    [Fact]
    public void The_two_newest_unshown_messages_close_a_session_once_and_words_of_encouragement_fill_in()
    {
        Db.Insert("messages", Message("Alt", "2026-02-20T10:00:00.000+01:00"));
        Db.Insert("messages", Message("Neu", "2026-03-01T15:30:00.000+01:00"));
        Db.Insert("messages", Message("Mitte \"Knie\"", "2026-02-26T10:20:00.000+01:00"));
        Db.Insert("messages", Message("Neu", "2026-03-01T15:30:00.000+01:00", shown: true));
        Open(SessionRecapPage.Id, null, SessionRecapScreen.Build());

        Assert.Equal(["Neu", "Mitte \"Knie\""], Notices());
        // Stored lists rows in the order of insertion. "Alt" keeps 0 because two newer unshown
        // messages took both places; the last "Neu" was at 1 from the start and got no notice of
        // its own.
        Assert.Equal(["Alt 0", "Neu 1", "Mitte \"Knie\" 1", "Neu 1"], Stored());
        Look("session-recap");

        // Leaving the page and coming back must not choose again: the message that arrives in
        // between stays at 0, and the two notices remain.
        Base.instance.guiMgr.showPageOfMenu(MessagePage.Id, "MainMenu");
        RunSeconds(1);
        Db.Insert("messages", Message("Später", "2026-03-02T09:00:00.000+01:00"));
        Base.instance.guiMgr.showPageOfMenu(SessionRecapPage.Id, "MainMenu");
        RunSeconds(1);
        Assert.Equal(["Neu", "Mitte \"Knie\""], Notices());
        Assert.Equal("Später 0", Stored()[^1]);

        Tap("finishButton");
        Assert.True(Shows("AdvPage"));
    }

    [Fact]
    public void Without_messages_two_words_of_encouragement_close_the_session()
    {
        Open(SessionRecapPage.Id, null, SessionRecapScreen.Build());

        var encouragements = Enumerable.Range(1, 10).Select(number => I18nMgr.instance._($"EMB_MSG_{number}")).ToList();
        Assert.All(Notices(), words => Assert.Contains(words, encouragements));
        Assert.All(Base.instance.notifications!, notice => Assert.Equal(NotificationEntity.Typology.PERSONAL_NOTIFICATION, notice.typology));
    }

    private static DbValues Message(string text, string written, bool shown = false) => new()
    {
        ["patient_id"] = User.id,
        ["code"] = DB.Escape(text),
        ["created_at"] = written,
        ["end_shown"] = shown ? 1 : 0,
        ["url"] = "",
    };

    private static List<string?> Notices() =>
        [.. Stage.Find("notices")!.Children.Select(notice => notice.GetInChildren<Text>()!.Value)];

    private static List<string> Stored() =>
        Db.Get("messages", ["code", "end_shown"], null, DB.RowId).ConvertAll(row => $"{row["code"]} {row["end_shown"]}");
}
