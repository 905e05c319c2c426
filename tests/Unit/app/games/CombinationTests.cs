/*
 * Draws 200 combinations for the safe and has `DataTable.Compute` work out each written sum
 * independently.
 */
using System.Data;
using Aldimor.Games.Unlocker;

namespace Tarvo.Tests;

public sealed class CombinationTests : StageTest
{
    [Fact]
    public void Numbers_are_on_the_dial_never_repeat_at_once_and_are_the_results_of_their_sums()
    {
        using var calculator = new DataTable();
        for (var safe = 0; safe < 200; safe++)
        {
            // The 30 under the pointer goes in front, so the first number is also compared with
            // where the dial stands.
            int[] numbers = [30, .. Combination.generateNumbers(3, underPointer: 30)];
            foreach (var (previous, number) in numbers.Zip(numbers[1..]))
            {
                Assert.NotEqual(previous, number);
                Assert.True(number is >= 0 and <= 90 && number % 10 == 0);
                Assert.Equal(number, calculator.Compute(Combination.SumFor(number), null));
            }
        }
    }
}
