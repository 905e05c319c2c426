/*
 * Rebuilds the answer buttons for each question from a template and turns the row's layout on
 * after a short delay. setQuestion and enable both finish in ShowButtons, which sets that delay.
 */
namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>The page "questionPage": one question over a button for each of its answers.</summary>
public sealed class QuestionPage : Page
{
    public const string Id = "questionPage";

    private const float NewButtonsSeconds = 0.1f, EnabledSeconds = 0.01f;

    public required Template btnTemplate;
    public SceneObject btnContainer = null!;
    public readonly List<SceneObject> buttons = [];

    private Layout Row => btnContainer.Require<Layout>();

    public void setQuestion(Question question)
    {
        btnContainer.DestroyChildren();
        buttons.Clear();
        Row.Enabled = false;
        // Zip stops at the shorter array: three answers with two actions give two buttons.
        foreach (var (answer, action) in question.answers.Zip(question.actions))
        {
            var button = btnTemplate.Instantiate(btnContainer);
            button.GetInChildren<Text>(includeInactive: true)!.Value = answer;
            button.Require<KeltButton>().command = action;
            buttons.Add(button);
        }

        m_Texts["question"].Value = question.question;
        ShowButtons(NewButtonsSeconds);
    }

    public override void enable(bool addEvents, bool toOtherPopup)
    {
        // The base receives false whatever the caller passed.
        base.enable(addEvents, toOtherPopup: false);
        ShowButtons(EnabledSeconds);
    }

    /// <summary>The row is laid out a moment later, when the earlier buttons have gone.</summary>
    private void ShowButtons(float layoutDelay)
    {
        btnContainer.SetActive(true);
        // A question set while the page is inactive leaves the row's layout off until enable comes
        // here with the object active.
        if (Object.IsActive)
            After(layoutDelay, () => Row.Enabled = true);
    }
}
