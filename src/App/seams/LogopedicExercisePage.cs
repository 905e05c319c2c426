/*
 * The page that ActivityKinds passes to the activity of a TYPE_PULMORA_LOGOPEDIC row.
 */
namespace Aldimor;

public sealed class LogopedicExercisePage : Behaviour
{
    public string exerciseCode = "";
    public float exerciseTime;

    public void Restart()
    {
    }
}
