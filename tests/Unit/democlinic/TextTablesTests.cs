/*
 * Checks the clinic's shared text tables for bad lines and missing keys, and the parser itself on
 * two small tables made up for the purpose.
 */
using System.Text.Json;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public class TextTablesTests
{
    [Fact]
    public void Every_line_of_every_table_is_well_formed_and_no_key_stands_twice() =>
        Assert.True(TextTables.Shared.Problems.Count == 0, string.Join("\n", TextTables.Shared.Problems));

    [Fact]
    public void Everything_that_the_clinic_names_by_key_has_its_text()
    {
        var questions = Questionnaires.All.SelectMany(poll => poll.Questions).ToList();
        string[] keys =
        [
            .. Catalogue.Exercises.SelectMany(exercise => new[] { exercise.Code, exercise.InstructionKey }),
            .. GeneralMedia.Voices.Select(voice => voice.TextKey),
            .. GeneralMedia.Videos.Where(video => video.Category != "").Select(video => video.TitleKey),
            .. Programmes.SavedPlans.Select(plan => plan.NameKey),
            .. Programmes.Recovery.Cycle.SelectMany(session => new[] { session.MessageBefore, session.MessageAfter }),
            .. Patients.Seed().SelectMany(patient => patient.Messages).Select(message => message.Text),
            .. questions.SelectMany(question => question.Answers.Select(answer => answer.Text).Append(question.Text)),
        ];
        // An entry without a letter, such as "10", is shown as it is and needs no key.
        Assert.DoesNotContain(keys, key => key.Any(char.IsLetter) && !TextTables.Shared.Has(key));
    }

    [Fact]
    public void A_file_is_raw_text_and_a_bad_line_is_reported_and_left_out()
    {
        var tables = new TextTables(
        [
            ("a.txt", "# note\r\nHELLO | Sì\\nl'ora | b | c | d\r\n\r\nSHORT | a | b\nQUOTE | \"a\" | b | c | d\nTAB | a\\t | b | c | d"),
            ("exercises.txt", "HELLO | x | x | x | x\nSQUAT | a | b | c | d"),
        ]);

        // The \n inside the text stays an escape of two characters, and Windows line ends leave no
        // trace.
        Assert.Equal("{\n  \"HELLO\": \"Sì\\nl'ora\"\n}\n", tables.FileOf("it", exercises: false));
        // French is the last column, hence "d".
        Assert.Equal(new() { ["SQUAT"] = "d" }, JsonSerializer.Deserialize<Dictionary<string, string>>(tables.FileOf("fr", true))!);
        Assert.Equal(["a.txt:4", "a.txt:5", "a.txt:6", "exercises.txt:1"], tables.Problems.Select(problem => problem.Split(": ")[0]));
    }
}
