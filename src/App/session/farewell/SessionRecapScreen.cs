/*
 * Lays out the closing page around a SessionRecapPage. The column "notices" is empty here: the
 * page fills it from the template when it is entered and clears it on exit. The finish button
 * calls the page's nextPage.
 */
namespace Aldimor.Session;

/// <summary>The page that closes a session which has no results to show.</summary>
internal static class SessionRecapScreen
{
    /// <summary>A clinician's message may run longer than the words of encouragement.</summary>
    private const int NoticeLines = 4;

    public static SceneObject Build()
    {
        // Notice is passed as a method, not as a finished row, so that rows can be built when the
        // page asks for them.
        var page = new SessionRecapPage { noticeTemplate = new Template("Notice", Notice) };
        return Kit.Page(SessionRecapPage.Id,
                Kit.Column(
                    Kit.Emblem("emblem", Icons.FlagCheckered),
                    Kit.Title("title", key: "END_SESSION_TITLE"),
                    Kit.Note("subtitle", key: "END_SESSION_SUBTITLE"),
                    Kit.Column().Named("notices").Spaced(Sizes.MediumGap).Width(Sizes.Dialog).Ref(out page.notifParent)).Centered().Flex(),
                Kit.Footer(
                    Kit.Note("footer", key: "TOUCH_TO_END").Flex(),
                    Kit.PrimaryButton("finishButton", key: "END_LABEL", onClick: page.nextPage, icon: Icons.Check)))
            .With(page);
    }

    /// <summary>
    /// The names "icon_mask" and "icon" form the path by which the page replaces the picture, so
    /// change them in both places. The logo chosen here stays when no image file is found for the
    /// notice.
    /// </summary>
    private static SceneObject Notice() =>
        Kit.Row(
                new SceneObject("icon_mask", Kit.Picture("icon", Edition.IsPartner ? Sprites.PulmovitaLogo : Sprites.TarvoLogo).Fill())
                    .Size(Sizes.Control),
                Kit.Body("words").Verbatim().Lines(NoticeLines).Flex())
            .Padded(Sizes.Gap).Background(Colors.Surface);
}
