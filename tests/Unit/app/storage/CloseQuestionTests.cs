namespace Tarvo.Tests;

/// <summary>What the question before a close says would be lost, in each way that a full disk keeps results out of the file.</summary>
public sealed class CloseQuestionTests : AppTest
{
    private const string Address = "http://clinic/results/home_rep_result", Sender = "quick1@clinic";

    /// <summary>
    /// A database in memory leaves nothing of the run to the next: what was done is lost, and the sign-in with it; once the clinic has
    /// every result, it is the tablet's own record that goes. On the file, held results outlive a close only in the note for a full
    /// disk, so that without it they are lost. A run that did nothing closes at once.
    /// </summary>
    [Theory]
    [InlineData("in memory, queued", "CLOSE_LOST_TEXT CLOSE_SIGN_IN_AGAIN")]
    [InlineData("in memory, sent", "CLOSE_LOST_SENT_TEXT CLOSE_SIGN_IN_AGAIN")]
    [InlineData("in memory, nothing done", null)]
    [InlineData("held, noted", "CLOSE_UNSTORED_TEXT")]
    [InlineData("held, no note", "CLOSE_UNSTORED_LOST_TEXT")]
    public void The_question_before_a_close_says_what_the_close_would_lose(string state, string? said)
    {
        if (state.StartsWith("in memory", StringComparison.Ordinal))
        {
            Db.TakeIntoMemoryForWantOfSpace("a new sign-in");
            Db.Insert("session", new() { ["email"] = Sender });
            if (state != "in memory, nothing done")
                BufferedRequestsMgr.Add(Address, """{"set": 1}""");
            if (state == "in memory, sent")
                Db.Delete("requests", null);
        }
        else
        {
            HeldRequests.Hold(new(Address, """{"set": 1}""", Sender, Sender, Replaces: null));
            Assert.True(File.Exists(FullDiskNote.FilePath), "the disk had room for the note");
            if (state == "held, no note")
                File.Delete(FullDiskNote.FilePath);
        }

        Assert.Equal(said, StorageNotice.LostOnClose is { } keys ? string.Join(' ', keys) : null);
    }
}
