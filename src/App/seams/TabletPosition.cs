/*
 * Offers a static Reset, which can be called without an instance.
 */
namespace Aldimor;

public sealed class TabletPosition : Behaviour
{
    public static void Reset()
    {
    }
}
