using Aldimor.Accounts.Navigation;
using Aldimor.Partner;

namespace Aldimor.Patient;

/// <summary>The patient's results, exercise by exercise.</summary>
internal static class ResultListScreen
{
    private const float BarWidth = 240, ScoreWidth = 220, ButtonWidth = 340, CompactHeight = 42;

    /// <summary>The home's and the statistics' card leaves the names most of its width: a name cut short reads like its neighbour's.</summary>
    private const float CompactBarWidth = 140;

    /// <param name="back">The way out, where no side menu offers one.</param>
    public static SceneObject Build(SceneObject? back = null)
    {
        var list = new FillPatientResults { entryTemplate = new Template("ResultPanel", Entry) };
        var sensor = new SensorNeededHint { list = list };
        return Kit.Page("Results",
                Kit.Header(back, Kit.Title("ResultsTitle", "RESULTS"),
                    Kit.Note("PatientName").Verbatim().Lines(1).MaxWidth(Sizes.SideMenu).With(new PatientName())),
                // The partner edition's own exercises are not scored, so its list holds only the movement exercises, and says so.
                Kit.Note("SensorNeeded", PulmoraTranslation.KeyOf("RESULTS_SENSOR_HINT")).Ref(out sensor.hint),
                Kit.Note("NotStored", StorageNotice.HeldKey).Inactive().Ref(out list.unstored),
                List("ResultList", list,
                    Kit.EmptyState("NoResults", Icons.ClipboardCheckOutline, PulmoraTranslation.KeyOf("RESULTS_EMPTY"))))
            .With(sensor);
    }

    /// <param name="linked">A tap opens the scene of the full list.</param>
    public static SceneObject Card(bool linked)
    {
        var list = new FillPatientResultsMain { entryTemplate = new Template("ResultMainPanel", CompactEntry) };
        var card = HomeCard.Build("BestExercises", "RESULTS_BEST",
            List("BestList", list, Kit.Note("NoBest", "RESULTS_NONE_YET").Centered(), gap: 0));
        var open = new Results();
        return linked ? card.LeadsTo(open.OnClick).With(open) : card;
    }

    private static SceneObject List(string name, ResultList list, SceneObject empty, float gap = Sizes.SmallGap)
    {
        var scroll = Kit.ScrollList(name).Content(out var rows);
        rows.Spaced(gap).With(list);
        return scroll.Containing(empty.Fill().Ref(out list.empty));
    }

    private static SceneObject Entry()
    {
        var again = new StartResultPlan();
        return Kit.ListRow("ResultPanel",
                // A side phrase that does not fit goes whole to the second line.
                Kit.Label("Text").Lines(2).Set<Text>(text => text.KeepsLastWords = true),
                Kit.Bar("Panel").Width(BarWidth),
                Kit.Stack(
                        Kit.Number("ScoreText", size: FontSizes.Subheading),
                        Kit.Caption("ScoreUnit", "RESULTS_OF_FULL_MARKS").Lines(2).TextAlign(Align.Center))
                    .Named("Score").Spaced(0).Centered().Width(ScoreWidth),
                Kit.SecondaryButton("Button", "RESULTS_AGAIN", onClick: again.OnClick, icon: Icons.Replay).FontSize(FontSizes.Body)
                    .Padded((Sizes.MediumGap, 0)).Size(ButtonWidth, Sizes.Control).With(again),
                Kit.Caption("InSessionOnly", "RESULTS_IN_SESSION").Lines(2).TextAlign(Align.Center).Width(ButtonWidth).Inactive())
            .Padded((Sizes.Gap, Sizes.SmallGap));
    }

    private static SceneObject CompactEntry() =>
        Kit.Row(
                Kit.Caption("Text").Verbatim().Lines(1).Flex(),
                Kit.Bar("Panel").Width(CompactBarWidth))
            .Height(CompactHeight);
}
