namespace Aldimor.MobileApplication.Logics;

/// <summary>A question for the <see cref="QuestionPage"/>: its words, its buttons' labels, and one action for each.</summary>
public sealed class Question(string question, string[] answers, Action[] actions)
{
    public string question { get; set; } = question;

    public string[] answers { get; set; } = answers;

    public Action[] actions { get; set; } = actions;
}
