/*
 * Its RecordSession is static, so callers need no scene object.
 */
namespace Aldimor;

public sealed class SessionNumberText : Behaviour
{
    public static void RecordSession()
    {
    }
}
