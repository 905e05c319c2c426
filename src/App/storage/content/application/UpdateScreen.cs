/*
 * Builds three dialogs under one root (the offer, the download and the installation) and wires
 * them to a single AutoUpdate. Build creates that component first and hands it to a builder for
 * each dialog, which stores the parts to be switched or updated later in its fields and points the
 * buttons at its methods. All three dialogs start inactive and nothing here shows one, so the
 * fields are the component's handle on them.
 */
namespace Aldimor.Storage;

/// <summary>The offer of a newer version, its download and its installation. They may show before any translation has arrived.</summary>
internal static class UpdateScreen
{
    private const int CanvasOrder = 50;
    private const float RingSize = 320;

    public static SceneObject Build()
    {
        // Must exist before the dialogs, whose buttons bind to its methods and whose parts fill
        // its fields; it joins the root only after all three are built.
        var update = new AutoUpdate();
        return Kit.Root("AutoUpdate", CanvasOrder,
                Offer(update).Inactive().Ref(out update.AskUpdate),
                Download(update).Inactive().Ref(out update.LoadingImage),
                Installation(update).Inactive().Ref(out update.InstallImage))
            .With(update);
    }

    /// <summary>
    /// The failure line starts hidden inside the offer, so a failed download can be reported beside
    /// the same button that starts another.
    /// </summary>
    private static SceneObject Offer(AutoUpdate update) =>
        Kit.Dialog("AskUpdate",
            Kit.Emblem("updateEmblem", Icons.CloudDownloadOutline),
            Kit.Title("updateTitle", key: "UPDATE_TITLE", text: "C'è una nuova versione"),
            Kit.Note("updateAdvice", key: "UPDATE_ADVICE", text: "Bastano pochi minuti. I tuoi dati restano al sicuro."),
            Kit.Error("updateError", key: "UPDATE_FAILED", text: "Download non riuscito. Riprova.")
                .Inactive().Ref(out update.DownloadFailure),
            Kit.Row(
                Later("updateLater", update),
                Kit.PrimaryButton("updateNow", key: "UPDATE_NOW", text: "Aggiorna ora", onClick: update.StartDowload)));

    /// <summary>
    /// The ring starts at 0 with the percentage nested inside it; each has its own field, so an
    /// update has to set both.
    /// </summary>
    private static SceneObject Download(AutoUpdate update) =>
        Kit.Dialog("LoadingImage",
            Kit.Ring("updateProgress", RingSize, 0, Kit.Number("updatePercent").Ref(out update.progressText))
                .Ref(out update.DownloadingUpdateImage),
            Kit.Heading("updateDownloading", key: "UPDATE_DOWNLOADING", text: "Download in corso"),
            Kit.Note("updateKeepOn", key: "UPDATE_KEEP_ON", text: "Lascia il tablet acceso e connesso."));

    private static SceneObject Installation(AutoUpdate update)
    {
        // Assigned before the dialog is built, because the spread below reads it. The field and
        // the dialog share these parts, so hiding or showing them through the field changes the
        // dialog.
        update.InstallRefusal =
        [
            Kit.Emblem("refusedEmblem", Icons.ShieldAlertOutline, color: Colors.AlarmText),
            Kit.Title("refusedTitle", key: "UPDATE_NOT_INSTALLED", text: "Aggiornamento non installato"),
            Kit.Error("installError", key: "UPDATE_REFUSED", text: "Il file non è autentico ed è stato eliminato."),
            Kit.Note("refusedAdvice", key: "UPDATE_REFUSED_ADVICE",
                text: "Il tablet continua con la versione che ha e i tuoi dati restano al sicuro. Se succede di nuovo, chiama la clinica."),
            Kit.PrimaryButton("refusedClose", key: "CLOSE", text: "Chiudi", onClick: update.UpdateLater),
        ];
        return Kit.Dialog("InstallImage",
        [
            Kit.Emblem("installEmblem", Icons.PackageDown),
            Kit.Title("installTitle", key: "UPDATE_READY", text: "Download completato"),
            Kit.Note("installAdvice", key: "UPDATE_BACKED_UP", text: "Abbiamo salvato una copia dei tuoi dati."),
            Kit.Row(
                Later("installLater", update),
                Kit.PrimaryButton("installNow", key: "UPDATE_INSTALL", text: "Installa", onClick: update.StartInstallation)),
            .. update.InstallRefusal.Select(part => part.Inactive()),
        ]);
    }

    private static SceneObject Later(string name, AutoUpdate update) =>
        Kit.SecondaryButton(name, key: "UPDATE_LATER", text: "Più tardi", onClick: update.UpdateLater);
}
