/*
 * Shares one value through a static field, so no instance is needed to read it.
 */
namespace Aldimor;

public sealed class SensorEmulator : Behaviour
{
    public static float value;
}
