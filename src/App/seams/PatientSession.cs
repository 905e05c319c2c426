/*
 * Keeps the session's id and notification hash in static fields, which outlast a scene; Store and
 * RemoveSession both name a session by sequence and user.
 */
namespace Aldimor;

public static class PatientSession
{
    public static string session_id = "", session_notification_hash = "";

    public static void Store(string sequence_id, int user_id, int activity_index, int? restoredIndex, float score, float duration)
    {
    }

    public static void RemoveSession(string sequence_id, int user_id)
    {
    }
}
