/*
 * Build makes one SurveilCreator and ties the whole tree to it: Ref stores the parts it shows and
 * hides, and the buttons call its methods. The greeting and the ending are built at once, while
 * question screens and answers are templates that the creator instantiates for each pending
 * question. SurveilCreator and SurveilAnswer find the parts by child names such as "questionText",
 * "NextButton" and "Image", so a name changed here must change there too.
 */
namespace Aldimor.Patient;

/// <summary>The questionnaire "Surveil": a greeting, a screen for each question, and an ending. It is built inactive.</summary>
internal static class SurveilScreen
{
    private const float RowWidth = 1792, ChoiceHeight = 220, NumberHeight = 128, OutlineWidth = 4;
    private const float QuestionWidth = 1500, QuestionHeight = 260, QuestionRise = 270, AnswersRise = 24;
    private const float ScaleLabelWidth = 340, ScaleLabelDrop = 100;
    /// <summary>
    /// Half the height that the footer leaves over, so the next button, anchored to the bottom,
    /// sits midway in it.
    /// </summary>
    private const float FooterInset = (Sizes.Footer - Sizes.Button) / 2;

    public static SceneObject Build()
    {
        var creator = new SurveilCreator();
        // The order matters: "choice" stands first because the creator falls back on the first
        // entry for a type it does not know.
        creator.questionTemplates =
        [
            Kind("choice", ChoiceHeight, Sizes.Gap, FontSizes.Heading),
            Kind(SurveilCreator.NumericScale, NumberHeight, Sizes.TinyGap, FontSizes.Number),
        ];
        var screen = Kit.Screen("Surveil",
            Kit.Page("Presentation",
                    Kit.Header(Kit.Spacer(), Kit.CloseButton("surveilLater", creator.Close)),
                    Message(Icons.ClipboardTextOutline,
                        Kit.Title("surveilHello").Verbatim().Ref(out Text hello),
                        Kit.Subheading("surveilIntro", key: "SURVEY_INTRO").Ref(out var intro),
                        Kit.Subheading("PainText", key: "SURVEY_PAIN_INTRO").Ref(out var painIntro)),
                    Kit.Footer(Kit.PrimaryButton("surveilStart", key: "START", onClick: creator.ShowFirstQuestion)))
                .Ref(out creator.presentation),
            Kit.Page("Ending",
                    Message(Icons.CheckBold,
                        Kit.Title("surveilThanks", key: "SURVEY_THANKS").Ref(out var thanks),
                        Kit.Subheading("surveilOutro", key: "SURVEY_OUTRO").Ref(out var outro),
                        Kit.Title("surveilPainHello").Verbatim().Ref(out Text painHello),
                        Kit.Subheading("surveilPainOutro", key: "SURVEY_PAIN_OUTRO").Ref(out var painOutro)),
                    Kit.Footer(
                        Kit.Spinner("surveilSending").Ref(out creator.sending),
                        Kit.PrimaryButton("surveilDone", key: "CONTINUE", onClick: creator.Continue).Ref(out creator.done)))
                .Ref(out creator.ending));
        // These lists wait until the tree is built, since Ref fills their variables on the way.
        // painHello is in two of them: it gets the greeting's words, but shows only to patients
        // who report pain. hello is in neither wording list, so both groups see it.
        creator.greetings = [hello, painHello];
        creator.usualWording = [intro, thanks, outro];
        creator.painWording = [painIntro, painHello.Object, painOutro];
        // The creator reads the pending questionnaire in OnEnable, so the work starts when this
        // object is activated.
        return screen.With(creator).Inactive();

        // Both templates of a kind share its height, so the answers fit their row.
        QuestionType Kind(string type, float height, float gap, float fontSize) => new(type,
            new Template("Question", () => QuestionScreen(creator, height, gap)),
            new Template("Answer", () => AnswerToggle(height, fontSize)));
    }

    private static SceneObject Message(Icons icon, params IEnumerable<SceneObject> lines) =>
        Kit.Column([Kit.Emblem("surveilEmblem", icon, 2 * Sizes.LargeIcon), .. lines.Select(line => line.MaxWidth(QuestionWidth))])
            .Centered().Flex();

    /// <summary>
    /// The counter reads "1" from the start because ShowFirstQuestion writes no number;
    /// nextQuestion numbers the later screens.
    /// </summary>
    private static SceneObject QuestionScreen(SurveilCreator creator, float answerHeight, float gap)
    {
        // Centred at 726 on either side, (1792 - 340) / 2, the labels end level with the row: 726
        // + 170 = 896, half of 1792.
        const float ScaleEnd = (RowWidth - ScaleLabelWidth) / 2;
        var answers = Kit.Row().Named("Answers").Spaced(gap).Size(RowWidth, answerHeight).At(Anchor.Center, y: AnswersRise);
        // Each screen has its own script, made before the tree because the next button needs its
        // NextAnswer. The button starts disabled, and SelectAnswer enables it.
        var script = new QuestionScript { answersContainter = answers.Transform };
        // The next button must stay a direct child of this page: NextAnswer climbs two parents,
        // from button to page to "Surveil", to find the creator.
        return Kit.Page("Question",
            Kit.Header(Kit.Spacer(), Kit.CloseButton("questionLater", creator.Close)),
            Kit.Spacer(),
            Kit.Footer(),
            new SceneObject("counterDisc").Background(Colors.Raised, Image.Round).Size(Sizes.Control)
                .At(Anchor.TopLeft, Sizes.Margin, Sizes.Margin),
            Kit.Number("counter", "1", FontSizes.Heading).Centered().Size(Sizes.Control).At(Anchor.TopLeft, Sizes.Margin, Sizes.Margin),
            Plain(Kit.Title("questionText")).Size(QuestionWidth, QuestionHeight).At(Anchor.Center, y: QuestionRise),
            answers.With(new ToggleGroup()),
            ScaleLabel("Min", -ScaleEnd),
            ScaleLabel("Max", ScaleEnd),
            Kit.PrimaryButton("NextButton", key: "NEXT", onClick: script.NextAnswer).Disabled().With(script)
                .At(Anchor.BottomRight, Sizes.Margin, FooterInset));
    }

    /// <summary>
    /// A positive y rises, as with QuestionRise, so the drop is negated to put the label below the
    /// centre.
    /// </summary>
    private static SceneObject ScaleLabel(string name, float x) =>
        Plain(Kit.Note(name)).Size(ScaleLabelWidth, Sizes.Touch).At(Anchor.Center, x, -ScaleLabelDrop);

    private static SceneObject AnswerToggle(float height, float fontSize)
    {
        // The toggle's Changed calls this same instance, which AddAnswers later fills with the
        // ids. The clear fill and tinted words below match what SelectAnswer(false) sets, so an
        // untouched answer looks like a deselected one.
        var answer = new SurveilAnswer();
        return new SceneObject("Answer",
                new SceneObject("Image").Background(SurveilAnswer.Tint.WithAlpha(0)).Fill(),
                Plain(Kit.Subheading("Text")).FontSize(fontSize).Tinted(SurveilAnswer.Tint).Fill(Sizes.SmallGap))
            .Background(Colors.Surface).Set<Image>(plate => (plate.BorderWidth, plate.BorderColor) = (OutlineWidth, SurveilAnswer.Tint))
            .Height(height).Flex().With(new Toggle { Changed = answer.SelectAnswer }, answer);
    }

    /// <summary>The clinic's words are no markup: "&lt;5 minutes" stands as it is.</summary>
    private static SceneObject Plain(SceneObject words) => words.Centered().Set<Text>(text => text.Rich = false);
}
