/*
 * Covers shared helpers that have little to do with each other: object pools, a state machine,
 * list statistics, a clamped linear map, date formats per language and a coroutine that returns a
 * value. Each test stands alone, and most of them pin an edge, such as an empty list or a full
 * pool.
 */
namespace Tarvo.Tests;

public sealed class UtilitiesTests : StageTest
{
    private static readonly Template Dot = new("Dot", () => new SceneObject("Dot"));

    [Fact]
    public void A_pool_hands_out_what_has_been_free_longest()
    {
        var pool = new SceneObjectPool(Dot, 3, allowResizeUp: false);
        var taken = Enumerable.Range(0, 3).Select(_ => pool.GetElement()!).ToList();
        Assert.All(taken, dot => Assert.True(dot.IsActive));

        // The second return of taken[1] and the unknown object must change nothing. The free queue
        // is then taken[1], taken[0]; taken[2] is still out, so the third request gets null
        // because this pool may not grow.
        foreach (var dot in (SceneObject[])[taken[1], taken[0], taken[1], new("stranger")])
            pool.FreeElement(dot);

        Assert.False(taken[1].IsActive);
        Assert.Equal([taken[1], taken[0], null], Enumerable.Range(0, 3).Select(_ => pool.GetElement()));
    }

    /// <summary>
    /// With size 2 the third request doubles the pool, so 3 are handed out and 4 exist. Twice zero
    /// is still zero, so a pool of size 0 never hands out anything.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4)]
    [InlineData(0, 0, 0)]
    public void A_pool_that_may_grow_doubles(uint size, int handedOut, int made)
    {
        var pool = new SceneObjectPool(Dot, size, allowResizeUp: true);

        Assert.Equal(handedOut, Enumerable.Range(0, 3).Select(_ => pool.GetElement()).OfType<SceneObject>().Distinct().Count());
        Assert.Equal(made, Stage.Roots.Count);

        // Freed objects are inactive and no longer listed, but they still exist. Destroying them
        // takes effect by the next frame, hence the RunFrames before the roots are counted.
        pool.FreeAll();
        Assert.Empty(Stage.AllObjects());
        pool.DestroyAll();
        RunFrames();
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_state_is_left_before_the_next_is_entered_and_never_for_itself()
    {
        var calls = new List<string>();
        var machine = new FiniteStateMachine<List<string>>(calls);
        var (tutorial, exercise) = (new State("tutorial"), new State("exercise"));

        machine.configure(tutorial);
        // Changing to the current state is ignored, so no exit and second enter are recorded.
        // After stop no state is left, and the last update records nothing.
        machine.changeState(tutorial);
        machine.changeState(exercise);
        machine.update();
        machine.stop();
        machine.update();

        Assert.Equal(["enter tutorial", "exit tutorial", "enter exercise", "update exercise", "exit exercise"], calls);
    }

    [Fact]
    public void Statistics_bear_short_lists()
    {
        // The mean is 5 and the squared deviations add up to 32, which is divided by n - 1 = 7. A
        // single value would mean dividing by zero, so its variance is defined as 0.
        Assert.Equal(32.0 / 7, new List<double> { 2, 4, 4, 4, 5, 5, 7, 9 }.Variance(), 9);
        Assert.Equal(0, new List<float> { 5 }.Variance());

        List<float> none = [];
        // The infinities are the neutral starting values of a maximum and a minimum, so any real
        // value would replace them.
        Assert.Equal((0, 0, float.NegativeInfinity, float.PositiveInfinity), (none.Mean(), none.Variance(), none.Max(), none.Min()));
    }

    /// <summary>
    /// 2 lies a fifth of the way along 0 to 10: 100 + 20 = 120, or 200 - 20 = 180 when inverted.
    /// Values outside the range are clamped first, so 11 inverted gives 100.
    /// </summary>
    [Theory]
    [InlineData(2, false, 120)]
    [InlineData(2, true, 180)]
    [InlineData(-1, false, 100)]
    [InlineData(11, true, 100)]
    public void A_linear_map_stops_at_the_ends_of_its_range(float value, bool inverse, float expected) =>
        Assert.Equal(expected, value.LinearMap(0, 10, 100, 200, inverse), 3);

    /// <summary>Each language orders day, month, year and time its own way; French writes the first of a month "1er".</summary>
    [Theory]
    [InlineData("en-US", 2, "March 2", "Mar\n2", "Mar 2, 2026", "March 2, 2026 10:05\\u202fAM")]
    [InlineData("de-DE", 2, "2. März", "2.\nMärz", "2. März 2026", "2. März 2026 10:05")]
    [InlineData("it-IT", 2, "2 marzo", "2\nmar", "2 mar 2026", "2 marzo 2026 10:05")]
    [InlineData("fr-FR", 2, "2 mars", "2\nmars", "2 mars 2026", "2 mars 2026 10:05")]
    [InlineData("fr-FR", 1, "1er mars", "1er\nmars", "1er mars 2026", "1er mars 2026 10:05")]
    [InlineData("en-US", 1, "March 1", "Mar\n1", "Mar 1, 2026", "March 1, 2026 10:05\\u202fAM")]
    public void Dates_are_written_in_each_languages_own_order(string language, int day, string dayMonth, string lines, string shortDate,
        string withTime)
    {
        var culture = System.Globalization.CultureInfo.GetCultureInfo(language);
        var date = new DateTime(2026, 3, day, 10, 5, 0);
        Assert.Equal(
            [dayMonth, .. ((string[])[lines, shortDate, withTime]).Select(System.Text.RegularExpressions.Regex.Unescape)],
            [date.DayMonth(culture), date.DayMonthLines(culture), date.DayMonthYear(culture, shortMonth: true), date.DayMonthYearTime(culture)]);
    }

    /// <summary>Italian runs "il" and the prepositions joined to it into a day read with a vowel; other languages and days keep them.</summary>
    [Theory]
    [InlineData("it-IT", 2, "l’ultima il {1}", "l’ultima il 2 marzo")]
    [InlineData("it-IT", 1, "l’ultima il {1}, finita", "l’ultima l’1 marzo, finita")]
    [InlineData("it-IT", 8, "Il {1} e dal {1}", "L’8 marzo e dall’8 marzo")]
    [InlineData("it-IT", 11, "fino al {1}", "fino all’11 marzo")]
    [InlineData("it-IT", 18, "il {1}", "il 18 marzo")]
    [InlineData("it-IT", 1, "aprile {1}", "aprile 1 marzo")]
    [InlineData("fr-FR", 8, "le {1}", "le 8 mars")]
    public void A_date_in_a_sentence_takes_the_article_that_its_day_asks_for(string language, int day, string text, string expected)
    {
        var culture = System.Globalization.CultureInfo.GetCultureInfo(language);
        var date = new DateTime(2026, 3, day);
        // Only an article directly before the placeholder is joined, and only as a whole word:
        // "aprile" ends in "ile" and stays. Days 1, 8 and 11 begin with a vowel when spoken in
        // Italian, while 18 does not. The capital of "Il" carries over to "L’".
        Assert.Equal(expected, date.InText(text, "{1}", date.DayMonth(culture), culture));
    }

    [Fact]
    public void A_routine_with_data_keeps_its_last_value()
    {
        // The routine yields a wait first and the text second; result holds whatever was yielded
        // last.
        var call = new RoutineWithData(Spawn(new RoutineHost()), Answer());

        RunUntil(() => call.routine.IsDone);

        Assert.Equal("answer", call.result);

        static IEnumerator Answer()
        {
            yield return Wait.Seconds(1);
            yield return "answer";
        }
    }

    /// <summary>
    /// Writes each call into the entity itself, so the list shows the order across states.
    /// </summary>
    private sealed class State(string name) : FSMState<List<string>>
    {
        public override void enter(List<string> entity) => entity.Add("enter " + name);

        public override void exit(List<string> entity) => entity.Add("exit " + name);

        public override void update(List<string> entity) => entity.Add("update " + name);
    }
}
