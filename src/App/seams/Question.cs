/*
 * The type that QuestionPage.setQuestion takes, with no members of its own.
 */
namespace Aldimor;

public sealed class Question;
