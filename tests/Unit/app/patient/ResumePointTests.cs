/*
 * Checks how PatientSession stores and restores the point at which an interrupted session goes on.
 * Restore returns the index after the last finished activity and sets the static duration and
 * session_id as it does so; the kind of session is taken from ConnectSensor.sessionOftype, which
 * must therefore be set before each call.
 */
namespace Tarvo.Tests;

public sealed class ResumePointTests : ActivityTest
{
    [Fact]
    public void Each_kind_of_session_keeps_its_own_resume_point()
    {
        ConnectSensor.sessionOftype = "logopedic";
        ConnectSensor.codesLogopedic = ["A", "B", "C"];
        PatientSession.Store("S2", 7, activity_index: 1, restoredIndex: 1, score: 0, duration: 40);

        ConnectSensor.sessionOftype = "tarvo";
        Engine.numActivities = 5;
        PatientSession.Store("S2", 7, activity_index: 2, restoredIndex: null, score: 70, duration: 300);
        Assert.Equal(3, PatientSession.Restore("S2", 7));
        Assert.Equal(300, PatientSession.duration);
        // Removes the point of the current kind alone: the other one, under the same sequence and
        // patient, must still restore as 1 + 1 = 2 with its 40 seconds.
        PatientSession.RemoveSession("S2", 7);

        ConnectSensor.sessionOftype = "logopedic";
        Assert.Equal((2, 40f), (PatientSession.Restore("S2", 7), PatientSession.duration));
        // The list is static and would otherwise reach later tests.
        ConnectSensor.codesLogopedic = [];
    }

    [Fact]
    public void A_resume_point_without_an_id_goes_on_under_a_new_one()
    {
        Db.Insert("sessions", new()
        {
            ["sequence_id"] = "S2",
            ["home_user_id"] = 7,
            ["activity_index"] = 2,
            ["session_id_req"] = "",
            ["duration"] = 50,
            ["session_type"] = "tarvo",
            ["score"] = 60,
        });

        // The index still counts, 2 + 1 = 3, but the stored 50 seconds do not pass to the new id.
        Assert.Equal(3, PatientSession.Restore("S2", 7));
        Assert.Matches("^[0-9A-F]{32}$", PatientSession.session_id);
        Assert.Equal(0, PatientSession.duration);
    }
}
