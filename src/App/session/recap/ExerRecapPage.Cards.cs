namespace Aldimor.MobileApplication.GUI.Pages;

// The newest set's card appears alone in the middle, slides to the right, and the earlier ones fade in at its left.
public sealed partial class ExerRecapPage
{
    private const float FirstCardPauseSeconds = 0.5f;
    private const float FirstCardFadePerFrame = 0.025f;
    private const float SlidePerFrame = 5;
    private const float LaterCardDelaySeconds = 0.75f;
    private const float LaterCardIntervalSeconds = 1.35f;
    private const float LaterCardFadePerFrame = 0.01f;

    public SceneObject prevListParent = null!;

    /// <summary>A card has a <see cref="setResult"/>, a canvas group and the child "BigContainer".</summary>
    public Template cardTemplate = null!;

    /// <summary>Every card is there, or about to fade in.</summary>
    private bool ended;

    /// <summary>The results of the current exercise so far, oldest first.</summary>
    public static List<SetsResult> GatherPrevious()
    {
        if (Engine.currActivity is not { } current)
            return [];

        // An extra exercise stores no row.
        if (current.bonusSequence)
            return [Entry(current, current.side.ToString(), set: 1, group: 0, Points.Whole(current.GetExperienceValue()),
                current.rtLogic?.maxAngle ?? 0)];

        var ofExercise = new DbValues
        {
            ["uid"] = User.id,
            ["session_id"] = Engine.currSessionId,
            ["exercise_name"] = current.name,
            ["actGroup"] = current.realGroup,
        };
        var stored = DB.Current.Get("patients_results", ["side", "currSet", "actGroup", "score", "max"], ofExercise, DB.RowId)
            .ConvertAll(row => Entry(current, row["side"], row.Int("currSet"), row.Int("actGroup"), Points.Whole(row.Float("score")),
                WholeMax(row.Float("max"))));

        // A full disk refused the later ones: they come after those stored, in the order in which they were done.
        var unstored = Engine.activities.Where(done => done.name == current.name && done.realGroup == current.realGroup)
            .Select(done => done.UnstoredRecap is var (score, max)
                ? Entry(done, done.SideName, done.sets, done.realGroup, Points.Whole(score), WholeMax(max))
                : null)
            .OfType<SetsResult>();
        return [.. stored, .. unstored];
    }

    /// <summary>An angle of 71.99998 was a reach of 72 degrees.</summary>
    private static int WholeMax(float max) => Maths.RoundToInt(max);

    private static SetsResult Entry(Activity activity, string side, int set, int group, int score = 0, int max = 0) => new(
        User.id, Engine.currSessionId, activity.name, side, set, group, score, activity.typology, max, activity.Kind?.Figure ?? default);

    private static IEnumerator IncreaseAlpha(SceneObject card, float delay, float perFrame)
    {
        yield return Wait.Seconds(delay);
        for (var group = card.Require<CanvasGroup>(); group.Alpha < 1;)
        {
            group.Alpha += perFrame;
            yield return null;
        }
    }

    private void populatePrevious(List<SetsResult> results)
    {
        ended = false;
        up.SetActive(true);
        prevListParent.Transform.LocalScale = Vector3.One;
        StartRoutine(populatePreviousAndWait([.. Enumerable.Reverse(results)]));
    }

    private IEnumerator populatePreviousAndWait(List<SetsResult> newestFirst)
    {
        // When both sides of the newest set are done, its card is whole only with the second entry.
        var lastOfFirstCard = Engine.isBilateral && newestFirst.Count % 2 == 0 ? 1 : 0;
        var upcoming = Engine.nextActivity is { } next ? Entry(next, next.SideName, next.sets, next.realGroup) : null;
        // A side left by pain is followed by the next exercise, and not by its other side.
        var otherSideFollows = Engine.currActivity is { skipped: false };
        var laterCards = new List<SceneObject>();
        SceneObject? card = null, awaitingOtherSide = null;
        foreach (var (i, entry) in newestFirst.Index())
        {
            var previous = newestFirst.ElementAtOrDefault(i - 1);
            if (i == lastOfFirstCard + 1 && card != null && Engine.currActivitySet >= 2)
                yield return SlideAside(card.Child("BigContainer").Transform, Engine.currActivitySet);

            if (card == null || entry.side != "left" || previous?.side == "left")
                card = NewCard();
            var following = newestFirst.ElementAtOrDefault(i + 1) ?? upcoming;
            card.Require<setResult>().fill(entry, previous, following);
            if (otherSideFollows && following == upcoming && upcoming?.group == entry.group && upcoming.side != entry.side)
                awaitingOtherSide = card;
            ShowSidesNotDone(awaitingOtherSide);

            if (i > lastOfFirstCard)
            {
                laterCards.Add(card);
            }
            else if (i == lastOfFirstCard)
            {
                yield return IncreaseAlpha(card, FirstCardPauseSeconds, FirstCardFadePerFrame);
                yield return Wait.Seconds(FirstCardPauseSeconds);
            }
        }

        slideInResults([.. laterCards.Distinct()]);
        ended = true;
    }

    /// <summary>Says that a set lacks a side: not done, or not done yet where that side comes next.</summary>
    private void ShowSidesNotDone(SceneObject? awaitingOtherSide)
    {
        var lacking = prevListParent.GetAllInChildren<setResult>().Where(each => each.LacksASide).ToList();
        notDoneLabel.SetActive(lacking.Count > 0);
        var comesNext = lacking.All(each => each.Object == awaitingOtherSide);
        notDoneLabel.Require<Translation>().Rekey(comesNext ? "RECAP_NOT_DONE_YET" : "RECAP_NOT_DONE");
    }

    private SceneObject NewCard()
    {
        var card = cardTemplate.Instantiate(prevListParent, clone => clone.Require<CanvasGroup>().Alpha = 0);
        card.SiblingIndex = 0;
        return card;
    }

    private IEnumerator SlideAside(Transform content, int set)
    {
        float distance = set switch { 3 => 459, 4 => 680, _ => 200 };
        while (content.AnchoredPosition.X < distance)
        {
            content.AnchoredPosition += new Vector2(SlidePerFrame, 0);
            yield return null;
        }

        // The row takes over from here. Its gap puts the newest card where the slide has left it.
        content.AnchoredPosition = Vector2.Zero;
        prevListParent.Spaced(Math.Max(Sizes.MediumGap, 2 * distance / (set - 1) - content.Size.X));
    }

    private void slideInResults(List<SceneObject> cards)
    {
        var rowWidth = prevListParent.Children.Count * (SetCardScreen.Width + prevListParent.Require<Layout>().Gap);
        prevListParent.Transform.LocalScale = new Vector3(Math.Min(1, Display.Width / Math.Max(1, rowWidth)));
        foreach (var (k, card) in cards.Index())
            StartRoutine(IncreaseAlpha(card, k * LaterCardIntervalSeconds + LaterCardDelaySeconds, LaterCardFadePerFrame));
    }

    /// <summary>The result of one set on one side.</summary>
    /// <param name="max">The largest angle, or for a balance the mean distance.</param>
    /// <param name="figure">What <paramref name="max"/> is, and so what the card shows of it.</param>
    public sealed record SetsResult(
        string user_id, string session_id, string exerName, string side, int set, int group, int score, Activity.Typology type, int max,
        SetFigure figure);
}
