namespace Aldimor.Vorn.Extensions;

public static class MathExtensions
{
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(max) > 0 ? max : value.CompareTo(min) < 0 ? min : value;
}
