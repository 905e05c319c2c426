namespace Tarvo.DemoClinic;

/// <summary>The questionnaires that can be assigned, and the symptoms that the triage asks about. All texts are keys.</summary>
internal static class Questionnaires
{
    private const int End = -1;

    /// <summary>Whoever has no pain skips the scale.</summary>
    public static Questionnaire Recovery { get; } = new(1,
    [
        Choice(1, "POLL_PAIN_THIS_WEEK", new(1, "YES", 2), new(2, "NO", 3)),
        PainScale(2, next: 3),
        Choice(3, "POLL_STAIRS", new(3, "POLL_STAIRS_EASY", End), new(4, "POLL_STAIRS_EFFORT", End), new(5, "POLL_STAIRS_NOT_YET", End)),
    ]);

    public static Questionnaire Pain { get; } = new(2, [PainScale(1, End)]);

    public static IReadOnlyList<Questionnaire> All { get; } = [Recovery, Pain];

    /// <summary>The symptoms' codes, by the moment at which they are asked; a text's key is "SYMPTOM_" and the code in capitals.</summary>
    public static IReadOnlyDictionary<string, string[]> Symptoms { get; } = new Dictionary<string, string[]>
    {
        ["before"] = ["fever", "breathless", "chest_pain", "dizziness"],
        ["after"] = ["breathless", "chest_pain", "dizziness", "palpitations", "joint_pain"],
    };

    private static Question Choice(int id, string text, params Answer[] answers) => new(id, "choice", text, answers);

    private static Question PainScale(int id, int next) =>
        new(id, "number", "POLL_PAIN_SCALE", [.. Enumerable.Range(0, 11).Select(value => new Answer(10 + value, $"{value}", next))])
        {
            Min = "POLL_PAIN_NONE",
            Max = "POLL_PAIN_WORST",
        };
}

internal sealed record Questionnaire(int Id, IReadOnlyList<Question> Questions);

internal sealed record Question(int Id, string Type, string Text, IReadOnlyList<Answer> Answers)
{
    /// <summary>The label of a scale's lower end.</summary>
    public string Min { get; init; } = "";

    /// <summary>The label of a scale's upper end.</summary>
    public string Max { get; init; } = "";
}

/// <param name="Next">The question that follows; negative at the end.</param>
internal sealed record Answer(int Id, string Text, int Next);
