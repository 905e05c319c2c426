/*
 * Builds a centred title over a centred row; QuestionPage fills the title by its name "question"
 * and puts copies of the "answer" button into the row.
 */
namespace Aldimor.Patient;

/// <summary>The page "questionPage". No scene shows it at present.</summary>
internal static class QuestionPageScreen
{
    public static SceneObject Build()
    {
        var page = new QuestionPage { btnTemplate = new Template("answer", () => Kit.SecondaryButton("answer").AsWidget()) };
        return Kit.Page(QuestionPage.Id,
                Kit.Title("question").Centered(),
                Kit.Row().Named("answers").Justified(Align.Center).Height(Sizes.Button).Ref(out page.btnContainer))
            .Spaced(Sizes.Margin).Justified(Align.Center).With(page);
    }
}
