namespace Aldimor;

public sealed class Base : Behaviour
{
    public static Base instance = null!;
}
