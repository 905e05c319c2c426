namespace Aldimor.Patient;

/// <summary>On a question's next button: holds the answer last selected, and hands it to the questionnaire.</summary>
public sealed class QuestionScript : Behaviour
{
    public int question_id, answer_id, after_go_to_question_id;

    /// <summary>The row of the answers, which carries their toggle group.</summary>
    public Transform answersContainter = null!;

    public void NextAnswer() =>
        Object.Parent!.Parent!.Require<SurveilCreator>().nextQuestion(question_id, answer_id, after_go_to_question_id);
}
