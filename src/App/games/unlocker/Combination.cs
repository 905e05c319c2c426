namespace Aldimor.Games.Unlocker;

/// <summary>The numbers that open a safe, and the sums that stand for them.</summary>
public static class Combination
{
    /// <summary>The dial has this many labels, from 0 upwards in steps of <see cref="Step"/>.</summary>
    public const int Labels = 10;
    public const int Step = 10;

    /// <summary>Each number differs from the one before it, and the first from the one that the pointer is on.</summary>
    public static int[] generateNumbers(int count, int underPointer)
    {
        var numbers = new int[count];
        for (var i = 0; i < count; i++)
        {
            var previous = i == 0 ? underPointer : numbers[i - 1];
            do
                numbers[i] = Step * Math.Max(0, Rng.Shared.Range(-1, Labels));
            while (numbers[i] == previous);
        }

        return numbers;
    }

    /// <summary>A sum or a difference whose result is the number: "33 + 7".</summary>
    public static string SumFor(int number)
    {
        if (number <= 0)
            return "1-1";

        var part = Rng.Shared.Range(1, number);
        return Rng.Shared.Range(0, 2) == 0 ? $"{number + part} - {part}" : $"{number - part} + {part}";
    }
}
