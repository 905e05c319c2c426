namespace Aldimor.MobileApplication.GUI;

/// <summary>The menu that both session scenes open with. Its first page is the video guide.</summary>
public sealed class MainMenu : Menu
{
    public override void init()
    {
        base.init();
        setCurrentPage(VideoEnv.Id, show: false);
    }

    /// <summary>Hands the first question to the question page.</summary>
    public void questionary(Question[] questions) => ((QuestionPage)pageCollector[QuestionPage.Id]).setQuestion(questions[0]);
}
