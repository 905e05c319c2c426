/*
 * Checks the numbers and sentences that a patient sees around a ring or speech exercise: end
 * figures, durations, instructions and the pulse graph's scale. Nearly all of it calls functions
 * that turn arguments into a value or text, without building a screen. The language is shared
 * state: the constructor sets Italian, and the tests with English sentences switch it before they
 * ask for text. The rounding rules differ between the functions, so a change to one should not be
 * carried over to another.
 */
namespace Tarvo.Tests;

public sealed class PartnerFiguresTests : AppTest
{
    public PartnerFiguresTests() => TranslateAs("it");

    /// <summary>
    /// Zeros count neither as minimum nor towards the saturation figures: 0, 94, 98 gives least 94,
    /// and a list of zeros gives 0. The named saturation is one that was measured: 90, 97, 98 has
    /// mean 95, and 97 is the nearest reading. In the rows with readings it also equals the upper
    /// middle one in sorted order, so 94 and 98 give 98.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100, 120 }, new[] { 0, 94, 98 }, 100, 120, 98, 94)]
    [InlineData(new[] { 80, 90, 85 }, new[] { 90, 97, 98 }, 80, 90, 97, 90)]
    [InlineData(new[] { 80, 90 }, new[] { 0, 0 }, 0, 0, 0, 0)]
    [InlineData(new[] { 0 }, new[] { 96 }, 0, 0, 96, 96)]
    // Most readings at 95: their mean 90.9 lies nearer 95, though its whole part 90 lies nearer 86.
    [InlineData(new[] { 100 }, new[] { 86, 86, 86, 86, 86, 95, 95, 95, 95, 95, 95 }, 100, 100, 95, 86)]
    // Three levels, most at 97: the reading nearest their mean 92.9 would be 91, held for a quarter of the effort.
    [InlineData(new[] { 100 }, new[] { 97, 97, 97, 97, 97, 97, 91, 91, 91, 86, 86, 86 }, 100, 100, 97, 86)]
    public void The_end_figures_leave_out_zeros_and_name_a_measured_saturation(
        int[] pulses, int[] oxygen, int minPulse, int maxPulse, int nearMean, int least) =>
        Assert.Equal(new RingFigures(minPulse, maxPulse, nearMean, least, 60), RingFigures.Of(AtWork(pulses), AtWork(oxygen), 60));

    /// <summary>
    /// 750 s is exactly 12.5 minutes and stays at 12; one second more gives 13.
    /// </summary>
    [Theory]
    [InlineData(750, "12 min")]
    [InlineData(751, "13 min")]
    public void The_planned_time_rounds_up_only_past_the_half_minute(int seconds, string label) =>
        Assert.Equal(label, RingMonitor.DurationLabel(seconds));

    /// <summary>
    /// A times value above 0 selects repetitions, and the seconds are then ignored. Otherwise the
    /// time is told: 45 s stays in seconds, 90 s becomes 1 minute and 0 becomes 0 minutes. With 3
    /// sets and 1 done, the text names 3 - 1 = 2 sets left and set 1 + 1 = 2. Only the first line
    /// is compared, so advice on rest does not matter here.
    /// </summary>
    [Theory]
    [InlineData("A_SUPINE", 3, 0, 120, 0, "Effettua l’esercizio per 2 minuti in posizione supina. Ripeti per 3 volte. Questa è la serie 1 di 3.")]
    [InlineData("A_SUPINE", 3, 0, 120, 1, "Effettua l’esercizio per 2 minuti in posizione supina. Ripeti per 2 volte. Questa è la serie 2 di 3.")]
    [InlineData("A_SITTING_RIGHT", 3, 0, 120, 2, "Effettua l’esercizio per 2 minuti sul fianco destro. Questa è l’ultima serie.")]
    [InlineData("A_SITTING", 3, 0, 90, 2, "Effettua l’esercizio per 1 minuto in posizione seduta. Questa è l’ultima serie.")]
    [InlineData("A", 3, 10, 120, 1, "Effettua 3 serie da 10 ripetizioni.")]
    [InlineData("A", 1, 1, 120, 0, "Effettua 1 ripetizione.")]
    [InlineData("A_SITTING", 1, 6, 120, 0, "Effettua 6 ripetizioni in posizione seduta.")]
    [InlineData("A", 1, 0, 45, 0, "Effettua l’esercizio per 45 secondi.")]
    [InlineData("A", 1, 0, 0, 0, "Effettua l’esercizio per 0 minuti.")]
    public void The_instruction_names_the_amount_the_position_and_the_sets_left(
        string code, int sets, int times, int seconds, int done, string start) =>
        Assert.Equal(start, new Workout(code, sets, times, seconds).Instruction(done).Split('\n')[0]);

    /// <summary>The dose in the words of the list ("3 × 1 minute"), and which set comes next.</summary>
    [Theory]
    [InlineData(3, 0, "Do 3 × 1 minute sitting down. This is set 1 of 3.\nAfter each set, rest for about a minute.")]
    [InlineData(3, 1, "Do 3 × 1 minute sitting down. This is set 2 of 3.\nAfter each set, rest for about a minute.")]
    [InlineData(3, 2, "Do 3 × 1 minute sitting down. This is the last set.")]
    [InlineData(1, 0, "Do the exercise for 1 minute sitting down.")]
    public void The_instruction_reads_in_the_patients_language_and_as_the_list_does(int sets, int done, string instruction)
    {
        // Replaces the constructor's Italian, and must come before Instruction builds its text.
        TranslateAs("en");
        Assert.Equal(instruction, new Workout("A_SITTING", sets, 0, 60).Instruction(done));
    }

    /// <summary>
    /// Rounds up to a multiple of ten: 121 gives 130, and 140 stays as it is. A highest rate of 0
    /// still gives 10, so the scale keeps a height.
    /// </summary>
    [Theory]
    [InlineData(137, 140)]
    [InlineData(140, 140)]
    [InlineData(121, 130)]
    [InlineData(0, 10)]
    public void The_pulse_graph_ends_on_a_round_figure_above_the_highest_rate(int highest, int top) =>
        Assert.Equal(top, RingMonitor.PulseScaleTop(highest));

    /// <summary>A reading at the graph's top would run along its edge, as if cut off there: the top rises above it, with room.</summary>
    [Theory]
    [InlineData(130, 129, 130)]
    [InlineData(130, 130, 140)]
    [InlineData(130, 136, 150)]
    [InlineData(140, 0, 140)]
    public void A_reading_lies_below_the_pulse_graphs_top(int top, int reading, int raised) =>
        Assert.Equal(raised, RingMonitor.PulseScaleTop(top, reading));

    /// <summary>
    /// Only the codes ending in _TIME here are told in time; "A" gives the 8 repetitions despite
    /// its 60 s. Half minutes go to the even neighbour, so 1.5 and 2.5 both give 2, while times
    /// under a minute stay in seconds. The &gt; and &lt; around the amount require it to fill its
    /// markup tag alone.
    /// </summary>
    [Theory]
    [InlineData("A_TIME", 60, ">1 minuto<")]
    [InlineData("A_TIME", 90, ">2 minuti<")]
    [InlineData("A_TIME", 150, ">2 minuti<")]
    [InlineData("A_TIME", 25, ">25 secondi<")]
    [InlineData("A_TIME", 30, ">30 secondi<")]
    [InlineData("A", 60, ">8 ripetizioni<")]
    public void A_speech_series_is_told_in_minutes_or_repetitions(string code, float seconds, string amount) =>
        Assert.Contains(amount, LogopedicExercisePage.InstructionFor(code, seconds, repetitions: 8, sets: 3));

    [Theory]
    [InlineData(3, "Do each set for <color=#FFD100>1 minute</color>")]
    [InlineData(1, "Do it for <color=#FFD100>1 minute</color>")]
    public void Only_a_speech_exercise_of_several_series_speaks_of_each(int sets, string instruction)
    {
        TranslateAs("en");
        Assert.Equal(instruction, LogopedicExercisePage.InstructionFor("A_TIME", 60, repetitions: 8, sets));
    }

    /// <summary>
    /// Marks every value as taken during effort, because the end figures leave out readings from
    /// lighter phases.
    /// </summary>
    private static Samples AtWork(int[] values)
    {
        var samples = new Samples();
        foreach (var value in values)
            samples.Add(value, atWork: true);
        return samples;
    }
}
