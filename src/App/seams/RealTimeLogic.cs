/*
 * Base of an exercise's live logic with its clock; Xp is 0 unless overridden.
 */
namespace Aldimor;

public abstract class RealTimeLogic
{
    public float time;

    public virtual float Xp() => 0;
}
