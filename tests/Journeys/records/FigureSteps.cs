using System.Globalization;

namespace Tarvo.Journeys;

/// <summary>What the home tells of the programme.</summary>
/// <param name="Today">The number of today's session.</param>
/// <param name="Ticked">How many of the dots show a session done.</param>
/// <param name="Done">The hint says that today's session is done.</param>
public sealed record HomeFigures(int Today, int Ticked, bool Done);

/// <summary>What the final results end on: the points that the session earned, the patient's experience and level.</summary>
/// <param name="Written">The experience as the level ring writes it.</param>
public sealed record ResultFigures(int Earned, int Experience, int Level, string Written);

/// <summary>The tiles of the statistics: the days since the last session, the minutes in all and the experience.</summary>
/// <param name="Minutes">Null for the dash of a tablet that keeps none of the patient's sessions.</param>
/// <param name="Written">The experience as the tile writes it, with its thousands grouped.</param>
public sealed record StatisticsFigures(string LastSession, int? Minutes, int Experience, string Written);

/// <summary>What the clinic holds of a patient.</summary>
public sealed record ClinicFigures(int SessionsDone, int Experience, int Badges);

/// <summary>
/// Reads the figures that each of the patient's screens shows, and those of the database and of the clinic, so that a journey can check
/// them against each other.
/// </summary>
public static class FigureSteps
{
    private const int Dots = 20, PointsPerLevel = 100, MostExercisePolls = 900;

    /// <summary>From a recap's start until its last card has faded in.</summary>
    private const double RecapCardsSeconds = 8;

    /// <summary>From the bars, 1.9 s into the final page, until the experience ring has filled; and then until the level ring has stopped.</summary>
    public const double EarnedSeconds = 2.2, LevelSeconds = 4;

    extension(DrivenApp app)
    {
        public HomeFigures HomeFigures() => new(
            int.Parse(app.TextOf("SessionNumber"), CultureInfo.InvariantCulture),
            Enumerable.Range(1, Dots).Count(number => app.Sees($"Session{number}Text/DoneImage")),
            app.TextOf("Hint").StartsWith("You are done for today", StringComparison.Ordinal));

        /// <summary>Waits on the final page until the ring has filled and then turned to the level.</summary>
        public ResultFigures ResultFigures()
        {
            var earned = Number(app.Wait(EarnedSeconds).TextOf("experience/earned"));
            app.Wait(LevelSeconds);
            var written = app.TextOf("level/expValue");
            return new(earned, Number(written), Number(app.TextOf("levelLabel")), written);
        }

        /// <summary>
        /// Lets the patient exercise, and on each recap reads the points of the newest set once its cards are shown: the last figure in
        /// the cards' rings. Ends on the final results.
        /// </summary>
        public List<string> RecapPointsUntilResults()
        {
            List<string> points = [];
            for (var polls = 0; polls < MostExercisePolls && !app.Sees("@ResultBioPage"); polls++)
            {
                if (app.Sees("@ExerRecapPage"))
                {
                    var figures = app.Wait(RecapCardsSeconds).Do("texts @ExerRecapPage/cards/ring")
                        .Select(line => System.Text.Json.JsonSerializer.Deserialize<string>(line)!).Where(text => text.All(char.IsAsciiDigit));
                    points.Add(figures.Last());
                    app.Tap("skipBtn").UntilGone("@ExerRecapPage");
                    continue;
                }

                foreach (var button in (string[])["calibrationContinue", "placementContinue", "StartButton"])
                    app.Try($"tap {button}");
                app.Wait(0.5);
            }

            app.Until("@ResultBioPage", seconds: 0);
            return points;
        }

        /// <summary>Opens the statistics from the home's side menu.</summary>
        public StatisticsFigures StatisticsFigures()
        {
            app.Tap("toStatistics").Wait(0.2);
            var experience = app.TextOf("ExperienceValue");
            return new(app.TextOf("LastSession").Split(" Last")[0], TotalMinutes(app.TextOf("TotalTime")), Number(experience), experience);
        }

        /// <summary>Opens the badges from the home's side menu: how many the tally says are earned.</summary>
        public int BadgeFigures() => Number(app.Tap("toBadges").Wait(0.2).TextOf("Tally"));

        /// <summary>The badges that the tablet stores as earned.</summary>
        public int StoredBadges() => Number(app.Scalar("SELECT COUNT(*) FROM patient_badges"));

        /// <summary>Opens the results from the home's side menu: each exercise and side with its percentage.</summary>
        public List<string> ResultListFigures()
        {
            app.Tap("toResults").Wait(0.2);
            return [.. app.Texts.Where(text => text.EndsWith('%'))];
        }

        /// <summary>The minutes that a figure of the programme list, the tools page or the pause dialog shows, without its "~".</summary>
        public int PlannedMinutes(string figure) => Number(app.TextOf($"{figure}Value").TrimStart('~').Split(' ')[0]);

        /// <summary>The experience that the tablet stores for the patient.</summary>
        public int StoredExperience() => Number(app.Scalar("SELECT patient_xp FROM sequences LIMIT 1"));

        /// <summary>The minutes of every session stored for the statistics.</summary>
        public int StoredMinutes() =>
            (int)Math.Round(app.Sql("SELECT duration FROM patient_stats").Sum(row => double.Parse(row["duration"]!, CultureInfo.InvariantCulture)) / 60,
                MidpointRounding.ToEven);

        /// <summary>The best percentage of each exercise and side that the results list draws from, the best first.</summary>
        public List<string> StoredResults() =>
        [
            .. app.Sql("SELECT AVG(score) AS mean FROM bonus_exercises GROUP BY exercise_name, side ORDER BY mean DESC")
                .Select(row => $"{Math.Round(double.Parse(row["mean"]!, CultureInfo.InvariantCulture), MidpointRounding.ToEven)}%"),
        ];

        public ClinicFigures ClinicFigures(int patientId)
        {
            var progress = app.ClinicState["Patients"]!.AsArray().Single(patient => (int)patient!["Id"]! == patientId)!["Progress"]!;
            return new((int)progress["SessionsDone"]!, (int)progress["Xp"]!, progress["Badges"]!.AsArray().Count);
        }
    }

    public static int Level(int experience) => experience / PointsPerLevel;

    /// <summary>The badge that a session earns for its score, if the patient does not hold it yet; none below 70.</summary>
    public static string ScoreBadge(int score) => score switch
    {
        >= 90 => "POINTS_4",
        >= 80 => "POINTS_5",
        >= 70 => "POINTS_1",
        _ => "",
    };

    /// <summary>A whole number as a screen writes it, with or without a separator between the thousands.</summary>
    private static int Number(string? text) =>
        int.Parse(string.Concat(text!.Split(' ')[0].Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);

    /// <summary>
    /// A time as the statistics write it, "~18 min" or "~3 h 40 min" (German "~3 Std. 40 Min."), in minutes; null for the dash of none.
    /// </summary>
    private static int? TotalMinutes(string? text)
    {
        if (text!.StartsWith('–'))
            return null;
        var parts = text!.TrimStart('~').Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var figures = parts.Where(part => part.All(char.IsAsciiDigit)).Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToList();
        return figures.Count == 2 ? figures[0] * 60 + figures[1] : Assert.Single(figures);
    }
}
