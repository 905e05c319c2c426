using System.Text;

namespace Aldimor.Utilities;

/// <summary>Statistics over lists. Unlike their LINQ namesakes, all of them have an answer for an empty list.</summary>
public static class ListExtensions
{
    private const int ElementsPerLine = 50;

    public static float Sum(this List<float> list) => Total(list);

    public static int Sum(this List<int> list) => Total(list);

    public static float Mean(this List<float> list) => MeanOf(list);

    public static double Mean(this List<double> list) => MeanOf(list);

    /// <summary>The sample variance; 0 for fewer than two elements.</summary>
    public static float Variance(this List<float> list) => VarianceOf(list);

    /// <inheritdoc cref="Variance(List{float})"/>
    public static double Variance(this List<double> list) => VarianceOf(list);

    /// <summary>The largest element; minus infinity for an empty list.</summary>
    public static float Max(this List<float> list) => list.Aggregate(float.NegativeInfinity, float.MaxNumber);

    /// <summary>The smallest element; plus infinity for an empty list.</summary>
    public static float Min(this List<float> list) => list.Aggregate(float.PositiveInfinity, float.MinNumber);

    /// <summary>The elements in brackets, with a line break after the first and then after every fiftieth.</summary>
    public static string elementsToString<T>(this List<T> list)
    {
        var text = new StringBuilder("[ ");
        for (var i = 0; i < list.Count; i++)
            text.Append(FormattableString.Invariant($"{list[i]} ")).Append(i % ElementsPerLine == 0 ? "\n" : "");
        return text.Append(" ]").ToString();
    }

    private static T Total<T>(IEnumerable<T> values) where T : INumber<T> => values.Aggregate(T.Zero, (sum, value) => sum + value);

    private static T MeanOf<T>(List<T> list) where T : INumber<T> => list.Count == 0 ? T.Zero : Total(list) / T.CreateChecked(list.Count);

    private static T VarianceOf<T>(List<T> list) where T : INumber<T>
    {
        var mean = MeanOf(list);
        var squares = Total(list.Select(value => (value - mean) * (value - mean)));
        return list.Count < 2 ? squares : squares / T.CreateChecked(list.Count - 1);
    }
}
