namespace Aldimor.Storage;

/// <summary>
/// The figures of a programme and of the exercise catalogue that a session can be made of. The server's numbers are taken as they come
/// only within these bounds: a row beyond them is left out, and the log says which.
/// </summary>
public static class ProgrammeBounds
{
    /// <summary>The highest running number of a set. Each set of an exercise comes as a row of its own, numbered from 1.</summary>
    public const int MaxSets = 50;

    /// <summary>The most repetitions of one set.</summary>
    public const int MaxRepetitions = 500;

    /// <summary>The longest exercise, warm-up, cool-down or heart-rate phase, in seconds.</summary>
    public const int MaxSeconds = 3600;

    public static bool IsSet(int number) => number is >= 1 and <= MaxSets;

    public static bool IsRepetitions(int count) => count is >= 0 and <= MaxRepetitions;

    public static bool IsSeconds(int seconds) => seconds is >= 0 and <= MaxSeconds;

    /// <summary>Sorts the rows of one answer by these bounds, and logs in one line what was left out.</summary>
    /// <param name="answer">What the rows come from, as "programme".</param>
    public sealed class Sorting(string answer)
    {
        private int leftOut;
        private string first = "";

        /// <summary>Whether the row is within bounds. If not, it is counted as left out.</summary>
        /// <param name="row">What the row is, as "exercise KNEE_LIFT".</param>
        public bool Keeps(string row, params (string Name, int Value, bool Sound)[] figures)
        {
            if (figures.All(figure => figure.Sound))
                return true;

            var (name, value, _) = figures.First(figure => !figure.Sound);
            if (leftOut++ == 0)
                first = $"{row}, whose {name} is {DbText.Of(value)}";
            return false;
        }

        public void Report()
        {
            if (leftOut > 0)
                Log.Error($"{DbText.Of(leftOut)} rows of the {answer} are left out as out of range; the first is the {first}.");
        }
    }
}
