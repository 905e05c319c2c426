namespace Tarvo.Tests;

public sealed class WrittenThisRunTests : StageTest
{
    /// <summary>
    /// A row that this run deleted reads as none, over the table's; once the table holds a write, or a new run begins, the table's row is
    /// read again.
    /// </summary>
    [Fact]
    public void What_this_run_wrote_is_read_over_the_table_until_the_table_holds_it_or_a_new_run_begins()
    {
        var written = new WrittenThisRun<string, string?>();
        static string? Table() => "stored";
        written.Note("deleted", null);
        written.Note("edited", "edited");
        written.Note("stored later", "kept");
        written.Store("stored later", "stored later", () => { });
        string[] keys = ["deleted", "edited", "stored later", "unwritten"];
        Assert.Equal([null, "edited", "stored", "stored"], keys.Select(key => written.Read(key, Table)));

        ProcessState.ResetAll();
        Assert.Equal(["stored", "stored"], keys[..2].Select(key => written.Read(key, Table)));
    }
}
