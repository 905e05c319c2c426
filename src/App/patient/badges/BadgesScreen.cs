/*
 * Builds the badge page around a LoadBadges component, handing it the tally text, the grid to fill
 * and a template that reuses the card of the session's final page, here without its fixed width.
 */
namespace Aldimor.Patient;

/// <summary>The page of all the badges.</summary>
internal static class BadgesScreen
{
    private const int Columns = 2;
    private const float EntryHeight = 208;

    public static SceneObject Build()
    {
        var badges = new LoadBadges { entryTemplate = new Template("Badge", BadgesResultScreen.Entry) };
        return Kit.Page("Badges",
                Kit.Header(Kit.Title("BadgesTitle", "BADGES"),
                    Kit.Chip("Earned", Kit.Icon("EarnedIcon", Icons.Medal, color: Colors.Gold), Kit.Label("Tally").Ref(out badges.tally))),
                Kit.ScrollGrid("BadgeList", Columns, EntryHeight).Content(out badges.listContent))
            .With(badges);
    }
}
