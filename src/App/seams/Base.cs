/*
 * Gives static access to one instance; after Reset it is null until set again.
 */
namespace Aldimor;

public sealed class Base : Behaviour
{
    public static Base instance = null!;

    public static void Reset() => instance = null!;
}
