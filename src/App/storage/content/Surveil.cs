namespace Aldimor.Storage;

/// <summary>The server's answer with the questionnaires that the patient has to fill in.</summary>
public sealed class Questionaries
{
    public Surveil[] questionnaires = [];
}

/// <summary>One questionnaire, as the server sends it and as `surveil_jsons` stores it.</summary>
public sealed class Surveil
{
    public int questionnaire_id;

    /// <summary>1 when it is asked before the session.</summary>
    public int before_sequence;
    public bool skippable;
    public SurveilQuestion[] questions = [];
}

public sealed class SurveilQuestion
{
    /// <summary>The first question is 1.</summary>
    public int id;

    /// <summary>The kind of screen; "number" is a numeric scale.</summary>
    public string type = "";
    public string text = "";

    // The labels of the two ends of a numeric scale.
    public string min = "";
    public string max = "";
    public Answer[] answers = [];
}

public sealed class Answer
{
    public int id;
    public string text = "";

    /// <summary>The question that follows this answer; a negative one ends the questionnaire.</summary>
    public int after_go_to_question_id;
}
