namespace Aldimor.Vorn.Extensions;

public static class ListExtensions
{
    public static string ToStringValues<T>(this IEnumerable<T> list) => string.Join(",", list);
}
