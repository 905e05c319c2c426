/*
 * Accepts a Question through setQuestion, which leaves the page as it is.
 */
namespace Aldimor;

public sealed class QuestionPage : Page
{
    public void setQuestion(Question question)
    {
    }
}
