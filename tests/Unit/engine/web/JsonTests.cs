/*
 * Checks how Json maps records with public fields to text and back. Reading is lenient about
 * missing, unknown and oddly typed values but refuses a text that holds no object; writing is
 * strict about order and digits. Plan and Dose exist for these tests, and their initial values
 * show which fields a text left alone.
 */
using System.Text.Json;
using Tarvo.Engine.Web;

namespace Tarvo.Tests;

public class JsonTests
{
    public enum Side { Left, Right }

    public class Dose
    {
        public int repetitions = 10;
        public int[] angles = null!;
    }

    public class Plan
    {
        public long id;
        public string name = "untitled";
        public bool active;
        public Side side;
        public float score;
        public double hash;
        public Dose dose = null!;
        public List<Dose> history = null!;
    }

    [Fact]
    public void What_is_missing_is_default_or_empty_and_what_is_unknown_is_ignored()
    {
        var plan = Json.Read<Plan>("""{"other":{"a":[1]},"score":null,"Name":"wrong case"}""");

        Assert.Equal(("untitled", 0f, 10), (plan.name, plan.score, plan.dose.repetitions));
        Assert.Empty(plan.history);
        Assert.Empty(plan.dose.angles);
    }

    [Fact]
    public void Values_are_taken_in_whichever_form_the_server_sends_them()
    {
        // The id is 2^53 + 1, which a double cannot hold, so it must not pass through one. 3.9 is
        // cut to 3, and 1e30, too large for an int, leaves the initial 10.
        var plan = Json.Read<Plan>(
            """{"id":"9007199254740993","name":12,"active":1,"side":1,"score":"2.5","history":[{"repetitions":3.9},{"repetitions":1e30}]}""");

        Assert.Equal((9007199254740993, "12", true, Side.Right, 2.5f), (plan.id, plan.name, plan.active, plan.side, plan.score));
        Assert.Equal([3, 10], plan.history.Select(dose => dose.repetitions));
    }

    /// <summary>
    /// A proper pair becomes one character, and an escaped backslash before ud83d stays plain text.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Maria\ud83d"}""", "Maria\uFFFD")]
    [InlineData("""{"name":"\udc00 \ud83d\ude00 \\ud83d \u00e8\n"}""", "\uFFFD \U0001F600 \\ud83d è\n")]
    [InlineData("""{"\ud83d":1,"name":"\ud83d\ud83d","history":[{"repetitions":"\udfff"}]}""", "\uFFFD\uFFFD")]
    public void A_lone_surrogate_is_read_as_the_replacement_character(string json, string name) =>
        Assert.Equal(name, Json.Read<Plan>(json).name);

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[]")]
    public void A_text_that_is_no_record_is_an_error(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Plan>(text));

    [Fact]
    public void Every_field_is_written_in_order_with_seven_or_fifteen_digits()
    {
        // The fields dose and history are left null and are still written, as a default record and
        // an empty list. 0.1 + 0.2 is 0.30000000000000004, which fifteen digits turn into 0.3.
        var plan = new Plan { name = "è \"x\"", side = Side.Right, score = 1f / 3, hash = 0.1 + 0.2 };

        Assert.Equal(
            """{"id":0,"name":"è \"x\"","active":false,"side":1,"score":0.3333333,"hash":0.3,"dose":{"repetitions":10,"angles":[]},"history":[]}""",
            Json.Write(plan));
    }
}
