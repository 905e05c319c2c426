/*
 * Builds the notification page and its row template, which NotificationPage instantiates once per
 * notice on entering.
 */
namespace Aldimor.Patient;

/// <summary>The page "notificationPage".</summary>
internal static class NotificationScreen
{
    private const float TagWidth = 240;

    public static SceneObject Build()
    {
        var page = new NotificationPage { notTemplate = new Template("Notification", Row) };
        // The empty notice belongs to the list but not to listParent, whose children are destroyed
        // at each load.
        return Kit.Page(NotificationPage.Id,
                Kit.Header(Kit.Title("notificationTitle")),
                Kit.ScrollList("notifications").Content(out page.listParent).Containing(
                    Kit.EmptyState("noNotifications", Icons.BellOutline, "NOTIFICATIONS_EMPTY").Fill().Ref(out page.empty)),
                Kit.Footer(Kit.PrimaryButton("endButton").LabelNamed("endLabel").AsWidget()))
            .With(page);
    }

    /// <summary>
    /// NotificationPage finds these parts by name, and "top" must remain a direct child of the row.
    /// </summary>
    private static SceneObject Row() =>
        Kit.ListRow("Notification",
                Kit.Pill("top").Width(TagWidth),
                Kit.Stack(Kit.Body("payload").Verbatim(), Kit.Row(Kit.Caption("date"), Kit.Caption("typology"))).Named("content"))
            .Padded(Sizes.MediumGap);
}
