/*
 * Control moves through callbacks: each question gives the main menu's questionary two actions,
 * and a button press calls one of them to ask the next. No and Yes lead to the same step, so the
 * path is the same whatever is answered.
 */
namespace Aldimor.MobileApplication.Managers;

/// <summary>Asks three yes/no questions in turn, then opens "choicePage". Nothing starts it at present, and no answer is kept.</summary>
public sealed class QuestionMgr
{
    private static GUIMgr Gui => Base.instance.guiMgr;

    public void firstQuestion()
    {
        // The later questions change no page; they go straight to Ask.
        Gui.currentMenu!.changePageTo(QuestionPage.Id, GUIMgr.NavMode.Backwards);
        Ask("DO_YOU_FEEL_PAIN", firstQuestionNo, firstQuestionYes);
    }

    public void secondQuestion() => Ask("NEED_ASSISTANCE_WALK", secondQuestionNo, secondQuestionYes);

    public void thirdQuestion() => Ask("NEED_ASSISTANCE_EXERCISE", thirdQuestionNo, thirdQuestionYes);

    public void firstQuestionNo() => secondQuestion();

    public void firstQuestionYes() => secondQuestion();

    public void secondQuestionNo() => thirdQuestion();

    public void secondQuestionYes() => thirdQuestion();

    public void thirdQuestionNo() => ShowChoice();

    public void thirdQuestionYes() => ShowChoice();

    /// <summary>
    /// Labels and actions pair by position, No at 0 and Yes at 1, so reorder both arrays together.
    /// </summary>
    private static void Ask(string key, Action onNo, Action onYes) =>
        ((MainMenu)Gui.menus[MenuNames.Main]).questionary([new Question(Page._(key), [Page._("NO"), Page._("YES")], [onNo, onYes])]);

    private static void ShowChoice() => Gui.showPageOfMenu("choicePage", MenuNames.Main);
}
