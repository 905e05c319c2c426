/*
 * Checks the legacy store from the outside: progress and sessions that survive a reopening,
 * failures that come back as ERROR values, queued entries that are offered one after the other,
 * and the rounding of samples. The patient test writes through one manager, destroys it and reads
 * through a second, so what the second holds has to come from storage. The static User says who is
 * signed in, so its values must be set before Open or createSessionForCurrentUser is called.
 */
using Aldimor.Storage.Legacy;
using ERROR = Aldimor.Storage.Legacy.DatabaseManager.ERROR;

namespace Tarvo.Tests;

public sealed class LegacyStoreTests : StageTest
{
    [Fact]
    public void A_patient_comes_back_with_the_progress_that_was_stored()
    {
        // The apostrophe would end a text literal in SQL joined together from strings, so the name
        // also tests how values reach the statements.
        User.name = "Ada O'Neil";
        User.side = 1;
        var first = Open();
        first.createNewObjectiveForPatient([3, 0]);
        first.createSessionForCurrentUser();
        first.patient.addExperience(40);
        first.patient.trophies[3].addQuantity(50);
        first.patient.objectives[1].increaseSub(1, 150);
        first.updateObjectivesForPatient([3, 4]);
        first.updatePatient();
        foreach (var experience in (int[])[10, 20])
            first.addPatientExercise(new ExercisePatient { user_id = first.patient.ID, code = "SQUAT", experience = experience });
        first.Object.DestroyNow();

        // Without a name, the second manager can find the patient only through the session that
        // the first one left; the equal tokens show that it took that session up.
        User.name = "";
        var second = Open();
        Assert.Equal(first.currentToken, second.currentToken);
        Assert.Equal(first.patient.ToString(), second.patient.ToString());
        Assert.Equal([3, 4], second.patient.getObjectivesIDs());
        Assert.Equal(0.5f, second.patient.objectives[0].percentage);
        Assert.Equal(("TRP-Silver", 100), (second.patient.trophies[3].spriteName, second.patient.trophies[3].getCurrTargetQuantity()));
        Assert.Equal([20, 10], second.getPreviousExerCode("SQUAT", reverse: true).Select(done => done.experience));

        User.name = "Ada O'Neil";
        // Each round must empty the token and the experience before the sign-in brings back the
        // stored 40, so nothing may linger from the round before.
        for (var signIn = 0; signIn < 3; signIn++)
        {
            second.invalidateSession();
            Assert.Equal((null, 0), (second.currentToken, second.patient.experience));
            second.createSessionForCurrentUser();
            Assert.Equal(40, second.patient.experience);
        }
    }

    [Fact]
    public void The_store_reports_failures_instead_of_throwing()
    {
        using var store = new DatabaseManager("local");
        var (sequence, exercise) = (new SequencePatient(), new ExercisePatient { state = ExercisePatient.ExeState.SKIPPED });
        Assert.Equal(ERROR.ROWID_NOT_EXIST, store.Update(exercise));
        store.Insert(sequence, out _);
        Assert.Equal(exercise.state, store.Get<ExercisePatient>(store.Insert(exercise, out _))!.state);

        // The elements are evaluated from left to right: the first call stores the pair, and the
        // second meets its own duplicate. The deletions below work alike, the second finding no
        // row left.
        Assert.Equal([ERROR.NONE, ERROR.CONSTRAINT], [store.InsertRelation(sequence, exercise), store.InsertRelation(sequence, exercise)]);
        Assert.Equal([ERROR.NONE, ERROR.OK_BUT_WRONG_AFFECTED_ROWS], [store.Delete(exercise), store.Delete(exercise)]);
        Assert.Equal((-1, ERROR.UNKNOW), (store.Insert(new BufferEntry(), out var error), error));
        Assert.Empty(store.GetAll<BufferEntry>());
    }

    [Fact]
    public void An_entry_that_was_sent_is_not_offered_again()
    {
        using var buffer = new CallBuffer();
        BufferEntry[] entries = [new() { resource = "a" }, new() { resource = "b" }];
        Assert.All(entries, entry => Assert.True(buffer.saveEntry(entry)));
        buffer.start();

        // The closing null stands for the look after both entries are marked as sent, when nothing
        // may be offered.
        foreach (var expected in (BufferEntry?[])[.. entries, null])
        {
            RunSeconds(1.1);
            Assert.Equal(expected, buffer.firstSendableEntry());
            buffer.setSent(expected?.ID ?? 0);
        }
    }

    /// <summary>
    /// 1.25 has an exact binary form and is a true tie, so it becomes 1.2 here, where rounding away
    /// from zero would give 1.3.
    /// </summary>
    [Fact]
    public void Samples_are_rounded_half_to_even() => Assert.Equal("2:1.2;2;", ExerJSON.compressSamples([1.25f, 2]).Base64Decode());

    private static LocalDBMgr Open()
    {
        var local = Spawn(new LocalDBMgr());
        local.init();
        return local;
    }
}
