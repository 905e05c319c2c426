/*
 * Narrows Activity to exercises, whose TrophyIndex is 0 unless a subclass overrides it.
 */
namespace Aldimor;

public abstract class Exercise : Activity
{
    public virtual int TrophyIndex => 0;
}
