namespace Aldimor.Patient;

/// <summary>One answer of a question: a toggle with the children "Image", its fill, and "Text".</summary>
public sealed class SurveilAnswer : Behaviour
{
    /// <summary>The colour of an answer's words, and of its fill once it is chosen.</summary>
    public static readonly Color Tint = Color.FromBytes(80, 225, 188);

    public int question_id, id, after_go_to_question_id;
    public SceneObject nextQuestionButton = null!;

    public void SelectAnswer(bool selected)
    {
        nextQuestionButton.Require<Button>().Interactable = true;
        if (selected)
        {
            var next = nextQuestionButton.Require<QuestionScript>();
            next.answer_id = id;
            next.question_id = question_id;
            next.after_go_to_question_id = after_go_to_question_id;
        }

        Object.Child("Text").Tinted(selected ? Colors.Surface : Tint);
        Object.Child("Image").Tinted(Tint.WithAlpha(selected ? 1 : 0));
    }
}
