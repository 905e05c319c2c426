/*
 * Builds the two forms of the effort scale and wires each to an EffortFeedback, which then shows,
 * hides and slides the objects built here. Fatigue makes its own scale and a whole page, leading
 * on through the symptom questions. During an exercise the scale comes from the caller: Offer and
 * DuringExercise must both get the same one, because each fills only some of the fields that its
 * routine uses. Steps supplies the rating buttons for both forms.
 */
namespace Aldimor.Partner;

/// <summary>The effort scale, as the fatigue question before an exercise and as the strip that slides in during one.</summary>
internal static class EffortScreens
{
    /// <summary>
    /// Ratings run from 0 to this number, so there are eleven buttons.
    /// </summary>
    private const int HighestRating = 10;
    private const float QuestionWidth = 520, LargeStep = 200, ContinueWidth = 460;

    /// <summary>The fatigue question, then the symptom questions. A rested patient without symptoms goes on.</summary>
    public static SceneObject Fatigue(string name, O2RingPage aerobicPage, string next)
    {
        var scale = new EffortFeedback { o2RingPage = aerobicPage };

        // Both pages are looked up by name on the call, so the next one need not exist yet while
        // this page is built.
        void GoOn()
        {
            Helper.Require(name).SetActive(false);
            Helper.Require(next).SetActive(true);
        }

        // Declared ahead of its value because the back action captures the variable; it is read
        // only on a tap, when the questions have been built.
        SceneObject questions = null!;
        questions = TriageScreen.Build("StartQuestions", GoOn, onBack: () => questions.SetActive(false));
        // The card's name makes its scale act as the fatigue question: a rating is judged at once
        // and not stored. Of the footer's first three items the verdict shows one at a time, and
        // the continue button works only after a rating of 0 to 2.
        return Kit.Page(name,
                Kit.Header(Kit.BackButton("FatigueBack", PartnerFlow.GoHome), Kit.Title("FatigueTitle", "FATIGUE_TITLE")),
                Kit.Card(EffortFeedback.FatigueName,
                        Kit.Emblem("FatigueEmblem", Icons.Lungs).Aligned(Align.Center),
                        Kit.Heading("FatigueQuestion", "FATIGUE_QUESTION").Centered(),
                        Steps(scale).Height(LargeStep),
                        Anchors("Fatigue"))
                    .Spaced(Sizes.Gap).Justified(Align.Center).Flex().With(scale),
                Kit.Footer(
                    Kit.Note("FatigueHint", "EFFORT_HINT").Flex().Ref(out scale.noFeedbackText),
                    Kit.Label("FatigueRested", "RING_CHECK_READY").Flex().Ref(out scale.feedbackBubble),
                    Kit.Row(
                            Kit.Error("FatigueAdvice", "FATIGUE_TOO_HIGH").Flex(),
                            Kit.SecondaryButton("FatigueHome", "HOME", onClick: PartnerFlow.GoHome, icon: Icons.Home))
                        .Flex().Ref(out scale.tooTiredAdvice),
                    Kit.PrimaryButton("FatigueContinue", "CONTINUE", onClick: () => questions.SetActive(true)).Width(ContinueWidth)
                        .Ref(out scale.skipButton)),
                questions)
            .Inactive();
    }

    /// <summary>The footer with the button that opens the scale when a rating may be given.</summary>
    public static SceneObject Offer(EffortFeedback scale)
    {
        var choice = scale.ShowScale = new ButtonChoice { effortFeedback = scale };
        // One note fills both fields, so the scale's routine also hides the refusal when it slides
        // in.
        return Kit.Footer(
            Kit.Note("EffortNotYet", "EFFORT_NOT_YET").Flex().Inactive().Ref(out choice.notAllowText).Ref(out scale.noFeedbackText),
            Kit.SecondaryButton("ShowScale", "EFFORT_RATE", onClick: choice.FeedbackIfAllowed, icon: Icons.Gauge).With(choice));
    }

    /// <summary>The strip, waiting beneath the screen.</summary>
    public static SceneObject DuringExercise(EffortFeedback scale) =>
        Kit.Layer("EffortScale",
                Kit.Row(
                        new SceneObject("EffortAsk",
                                Kit.Subheading("EffortQuestion", "EFFORT_QUESTION").Lines(1).At(Anchor.Left).Ref(out scale.question),
                                Kit.Stack(
                                        Kit.Row(Kit.Subheading("EffortThanks", "EFFORT_THANKS").Lines(1),
                                            Kit.Bar("EffortClosing").Flex().Ref(out scale.closingBar)),
                                        Kit.Caption("EffortChange", "EFFORT_CHANGE").Tinted(Colors.Quiet).Lines(2))
                                    .Justified(Align.Center).Fill().Inactive().Ref(out scale.thanks))
                            .Width(QuestionWidth).Stretched(),
                        Kit.Stack(Steps(scale).Height(Sizes.Button), Anchors("Effort")).Spaced(Sizes.TinyGap).Flex())
                    .Named("MovableScale").Padded((Sizes.Margin, 0)).Background(Colors.Surface, 0)
                    .Dock(Edge.Bottom, EffortFeedback.Travel, new Insets(Bottom: -EffortFeedback.Travel)).Ref(out scale.movableScale),
                Kit.Pill("EffortBubble", "EFFORT_HINT").At(Anchor.BottomRight, Sizes.Margin, EffortFeedback.Travel).Inactive()
                    .Ref(out scale.feedbackBubble))
            .With(scale);

    /// <summary>What the scale's ends and its middle stand for, under its steps, at rest and during an exercise alike.</summary>
    private static SceneObject Anchors(string prefix) =>
        Kit.Split(
            Kit.Label(prefix + "Low", "EFFORT_NONE"),
            Kit.Label(prefix + "Middle", "EFFORT_STRONG").Centered(),
            Kit.Label(prefix + "High", "EFFORT_MAXIMAL").TextAlign(Align.End));

    /// <summary>
    /// Built in rising order, because a button's place in the scale's list is taken as its rating.
    /// A second call for the same scale would append eleven more and break that.
    /// </summary>
    private static SceneObject Steps(EffortFeedback scale) =>
        Kit.Split([.. Enumerable.Range(0, HighestRating + 1).Select(rating => Step(scale, rating))]).Spaced(Sizes.SmallGap);

    private static SceneObject Step(EffortFeedback scale, int rating)
    {
        // Without the cast the division would be between integers, giving 0 for each rating below
        // 10.
        var step = new EffortStep { color = ColorOf((float)rating / HighestRating) };
        scale.feedbacknumbers.Add(step);
        // The mark lies over the button as a bare border and lets the pointer through, so a chosen
        // step can still be tapped.
        return new SceneObject($"Effort{rating}",
                Kit.Number($"Effort{rating}Text", DbText.Of(rating)).Fill().Ref(out step.number),
                Kit.Layer("Mark").Background(Color.Clear, Sizes.SmallCorner)
                    .Set<Image>(frame => (frame.BorderWidth, frame.BlocksPointer) = (Sizes.TinyGap, false)).Ref(out step.mark))
            .Background(Colors.Raised, Sizes.SmallCorner).Tappable(() => scale.SelectEffort(rating)).With(step);
    }

    /// <summary>
    /// Two blends that meet at gold: rating 2 gives 0.2, so 0.4 of the way from sky to gold; 5
    /// gives exactly gold; 8 gives 0.6 of the way from gold to alarm.
    /// </summary>
    private static Color ColorOf(float share) =>
        share < 0.5f ? Color.Lerp(Colors.Sky, Colors.Gold, 2 * share) : Color.Lerp(Colors.Gold, Colors.Alarm, 2 * share - 1);
}
