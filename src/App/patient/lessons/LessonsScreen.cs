/*
 * Builds the lessons page: a scrolling list, the templates for its headings and rows, and the
 * notice for an empty list. FillPatientVideos empties and refills the rows each time it is shown,
 * and finds the parts of a row by the names given here.
 */
namespace Aldimor.Patient;

/// <summary>The list of video lessons.</summary>
internal static class LessonsScreen
{
    public static SceneObject Build()
    {
        var lessons = new FillPatientVideos
        {
            categoryTemplate = new Template("VideoLessonCategory", () => Kit.Subheading("Category").Verbatim().Tinted(Colors.Quiet)),
            lessonTemplate = new Template("VideoLesson", Lesson),
        };
        var list = Kit.ScrollList("LessonList").Content(out var rows);
        // It must sit on the rows, not on the list: it destroys all children of its object on each
        // showing, which would take the empty notice too.
        rows.With(lessons);
        return Kit.Page("VideoLessonsPanel",
            Kit.Header(Kit.Title("LessonsTitle", "HOME_LESSONS")),
            list.Containing(Kit.EmptyState("NoLessons", Icons.PlayBoxMultiple, "LESSONS_EMPTY").Fill().Ref(out lessons.empty)));
    }

    // The button shows in the partner edition only, so the whole row plays the lesson too.
    private static SceneObject Lesson()
    {
        // A player for each row, since Describe stores that lesson's path in the one on "Button".
        // The duration's words are a prefix to which Describe appends the time, and the pill stays
        // hidden unless the lesson has a subcategory with a label.
        var player = new RewatchInitialVideo();
        return Kit.ListRow("VideoLesson",
                Kit.Emblem("Play", Icons.Play, Sizes.Control),
                Kit.Row(
                        Kit.Stack(Kit.Label("TitleOfVideo").Verbatim().Lines(2), Kit.Caption("DurationLabel", "LESSON_DURATION"))
                            .Spaced(0).Flex(),
                        Kit.Pill("Subcategory").LabelNamed("SubCategoryDescription").Verbatim().Inactive())
                    .Named("PanelNormal").Flex(),
                Kit.SecondaryButton("Button", "LESSON_WATCH", onClick: player.RewatchVideos).Height(Sizes.Control).With(player))
            .Padded((Sizes.MediumGap, Sizes.SmallGap)).Tappable(player.RewatchVideos);
    }
}
