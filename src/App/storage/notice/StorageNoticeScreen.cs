/*
 * Builds three dialogs, all hidden at first, and the StorageNotice that opens and fills them. The
 * dialogs come first, because their Ref calls yield the emblems and texts that the component is
 * then given. The buttons look the component up only when pressed, as it does not exist yet while
 * they are made, and do nothing if none is found.
 */
namespace Aldimor.Storage;

/// <summary>The notices about the tablet's storage, and the question before a close that would lose, above every scene's dialogs.</summary>
internal static class StorageNoticeScreen
{
    private const int CanvasOrder = 150;

    public static SceneObject Build()
    {
        // The keys here are only starting values: StorageNotice sets both for the problem at hand
        // before it opens the dialog, and shows one of the two emblems, the second for a full
        // disk.
        var damage = Kit.Dialog("DatabaseDamagedDialog",
            Kit.Emblem("damagedEmblem", Icons.DatabaseAlertOutline, color: Colors.Orange).Ref(out SceneObject damagedEmblem),
            Kit.Emblem("damagedFullEmblem", Icons.ContentSaveAlertOutline, color: Colors.Orange).Inactive()
                .Ref(out SceneObject damagedFullEmblem),
            Kit.Title("damagedTitle", key: "DATA_DAMAGED_TITLE").Ref(out Translation damageTitle),
            Kit.Body("damagedText", key: "DATA_DAMAGED_TEXT").Ref(out Translation damageText),
            Kit.PrimaryButton("damagedContinue", key: "CONTINUE", onClick: () => Stage.Find<StorageNotice>()?.DismissDamage()))
            .Inactive();
        // The body has no key, since StorageNotice writes the translated words into it. The check
        // mark replaces the first emblem once no results are held and none were lost.
        var full = Kit.Dialog("DiskFullDialog",
            Kit.Emblem("diskFullEmblem", Icons.ContentSaveAlertOutline, color: Colors.Orange).Ref(out SceneObject fullEmblem),
            Kit.Emblem("diskSafeEmblem", Icons.CheckCircleOutline, color: Colors.Accent).Inactive().Ref(out SceneObject safeEmblem),
            Kit.Title("diskFullTitle", key: "DISK_FULL_TITLE").Ref(out Translation fullTitle),
            Kit.Body("diskFullText").Ref(out Text fullText),
            Kit.PrimaryButton("diskFullOk", key: "OK", onClick: () => Stage.Find<StorageNotice>()?.DismissFull()))
            .Inactive();
        // Only the body is handed on, because it alone varies: it takes the sentences of
        // LostOnClose, joined by spaces. Keeping Tarvo open is the primary choice, as closing
        // loses data.
        var closing = Kit.Dialog("UnstoredCloseDialog",
                Kit.Emblem("unstoredCloseEmblem", Icons.ContentSaveAlertOutline, color: Colors.Orange),
                Kit.Title("unstoredCloseTitle", key: "CLOSE_UNSTORED_TITLE"),
                Kit.Body("unstoredCloseText").Ref(out Text closingText),
                Kit.Row(
                    Kit.SecondaryButton("closeAnyway", key: "CLOSE_ANYWAY", onClick: () => Stage.Find<StorageNotice>()?.CloseAnyway()),
                    Kit.PrimaryButton("keepOpen", key: "CLOSE_KEEP_OPEN", onClick: () => Stage.Find<StorageNotice>()?.KeepOpen())))
            .Inactive();
        // Each of these members is required, so a new one in StorageNotice must be set here too or
        // the code does not compile.
        return Kit.Root("StorageNotice", CanvasOrder, damage, full, closing)
            .With(new StorageNotice
            {
                damageDialog = damage,
                fullDialog = full,
                fullEmblem = fullEmblem,
                safeEmblem = safeEmblem,
                damagedEmblem = damagedEmblem,
                damagedFullEmblem = damagedFullEmblem,
                fullTitle = fullTitle,
                fullText = fullText,
                damageTitle = damageTitle,
                damageText = damageText,
                closingDialog = closing,
                closingText = closingText,
            });
    }
}
