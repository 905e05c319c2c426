using System.Text.Json;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class ClinicStoreTests : StageTest
{
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "clinic")).FullName;

    private string Journal => Path.Combine(folder, "state.journal");

    [Fact]
    public void A_restart_after_many_changes_reads_back_the_same_state_and_passes_over_a_torn_last_line()
    {
        var store = new ClinicStore(folder);
        for (var i = 0; i < 1500; i++)
        {
            var change = i;
            store.Change(state =>
            {
                state.Results.Add($"a{change}");
                state.Patients[change % 3].Password = $"p{change}";
                state.Language = change % 2 == 0 ? "de" : "fr";
                if (change % 400 == 0)
                    Patients.AddCrowd(state, 2);
                if (change % 700 == 0)
                    state.UpdateUrl = change == 0 ? "http://127.0.0.1/update" : null;
            });
        }

        // The state file took the journal up on the way, and the journal holds the changes since.
        Assert.True(File.ReadLines(Journal).Count() > 1);
        var written = Text(store);
        Assert.Equal(written, Text(new ClinicStore(folder)));

        File.AppendAllText(Journal, "\n{\"Language\":\"it\",\"Patients\":[{\"Id\":");
        var reread = new ClinicStore(folder);
        Assert.Equal(written, Text(reread));
        reread.Change(state => state.Language = "it");
        Assert.Equal("it", new ClinicStore(folder).Use(state => state.Language));

        // A patient gone has the state written whole. A kill between its two files leaves the journal of the state before, which
        // follows no file now.
        var before = File.ReadAllText(Journal);
        reread.Change(state =>
        {
            state.Language = "en";
            state.Patients.RemoveAt(state.Patients.Count - 1);
        });
        File.WriteAllText(Journal, before);
        Assert.Equal(Text(reread), Text(new ClinicStore(folder)));

        // Without its state file, the journal follows nothing: the people are back at their first day.
        File.Delete(Path.Combine(folder, "state.json"));
        var fresh = new ClinicStore(folder);
        Assert.Equal(Patients.Seed().Count(), fresh.Use(state => state.Patients.Count));
        Assert.Empty(fresh.Use(state => state.Results));
    }

    private static string Text(ClinicStore store) => store.Use(state => JsonSerializer.Serialize(state));
}
