/*
 * Builds the settings card and ties its two wipe buttons to a confirmation dialog each. A wipe
 * button only shows its dialog; the dialog's confirm button calls the DeleteDB method it was
 * given, and its cancel button hides the dialog again. One DeleteDB serves both dialogs and is
 * attached to the card.
 */
namespace Aldimor.Storage;

/// <summary>The part of the settings that shows where the tablet's data goes and lies, and that wipes it after a confirmation.</summary>
internal static class DeviceDataScreen
{
    private const int ConfirmationOrder = 100;

    public static SceneObject Build()
    {
        var wipe = new DeleteDB();
        var askDatabase = Confirmation("wipeDatabase", "WIPE_DATABASE", "WIPE_DATABASE_WARNING", wipe.DeleteDatabaseAndQuit);
        var askAll = Confirmation("wipeAll", "WIPE_ALL", "WIPE_ALL_WARNING", wipe.DeleteAllDataAndQuit);
        return Kit.Card("DeviceData",
                Kit.Field(ReadOnlyInput("server").With(new Server()), key: "SERVER_ADDRESS"),
                Kit.Stack(
                    Kit.Caption("dataFolderLabel", key: "DATA_FOLDER"),
                    Kit.Body("dataFolder").Verbatim().Lines(2).With(new LogPath())),
                Kit.Caption("deviceVersion").With(new About.Version()),
                Kit.Divider(),
                Kit.Row(
                    Kit.SecondaryButton("wipeDatabase", key: "WIPE_DATABASE", onClick: () => askDatabase.SetActive(true)).Flex(),
                    Kit.SecondaryButton("wipeAll", key: "WIPE_ALL", onClick: () => askAll.SetActive(true)).Flex()),
                askDatabase,
                askAll)
            .With(wipe);
    }

    /// <summary>
    /// The input is disabled so that it can only be read, and its disabled colour is set to white
    /// in place of the usual one for that state; the other colours are kept.
    /// </summary>
    private static SceneObject ReadOnlyInput(string name) =>
        Kit.Input(name).Disabled().Set<InputField>(field => field.Colors = field.Colors with { Disabled = Color.White });

    private static SceneObject Confirmation(string name, string titleKey, string warningKey, Action confirmed)
    {
        // The dialog starts inactive, and the canvas is held in a local because the cancel
        // button's handler, created below, has to switch off this same object.
        var canvas = Kit.Root(name + "Confirmation", ConfirmationOrder).Inactive();
        canvas.AddChild(Kit.Dialog(name + "Dialog",
            Kit.Emblem(name + "Emblem", Icons.DeleteAlertOutline, color: Colors.AlarmText),
            Kit.Heading(name + "Title", key: titleKey),
            Kit.Note(name + "Warning", key: warningKey),
            Kit.Row(
                Kit.SecondaryButton(name + "Cancel", key: "CANCEL_LABEL", onClick: () => canvas.SetActive(false)),
                Kit.DangerButton(name + "Confirm", key: "WIPE_AND_QUIT", onClick: confirmed))));
        return canvas;
    }
}
