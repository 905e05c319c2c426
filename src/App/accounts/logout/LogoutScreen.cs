/*
 * Builds the sign-out dialog for each home, hidden until Logout.OnClick finds it by the name
 * "LogoutImage". Console and Patient each create a LogoutPopup and pass Dialog the handler and
 * text that differ; Patient also nests the ConfirmLogout form, which its extra button opens.
 */
namespace Aldimor.Accounts;

/// <summary>The dialogs "LogoutImage" of the two homes.</summary>
internal static class LogoutScreen
{
    public static SceneObject Console()
    {
        var popup = new LogoutPopup();
        // OnClickOk forgets the sign-in whatever the server answers, while the patient's
        // OnClickOkHome deletes the push token first and needs the session ended.
        return Dialog(popup, popup.OnClickOk, "LOGOUT_CLINICIAN_TEXT", extra: null);
    }

    /// <summary>With the clinician's way back to the console.</summary>
    public static SceneObject Patient()
    {
        var popup = new LogoutPopup();
        var toConsole = ToConsole();
        var offer = Kit.QuietButton("toConsole", key: "LOGOUT_TO_CONSOLE", onClick: () => toConsole.SetActive(true)).Aligned(Align.Center);
        return Dialog(popup, popup.OnClickOkHome, "LOGOUT_PATIENT_TEXT", offer).Containing(toConsole);
    }

    /// <summary>
    /// Each Ref fills a field of the popup while the arguments are evaluated, so all are set before
    /// With attaches it; its OnEnable and OnUpdate use them without a null check. A null extra adds
    /// no button below the row.
    /// </summary>
    private static SceneObject Dialog(LogoutPopup popup, Action confirm, string textKey, SceneObject? extra) =>
        Kit.Dialog("LogoutImage",
                Kit.Emblem("logoutEmblem", Icons.Logout),
                Kit.Heading("logoutTitle", key: "LOGOUT_TITLE"),
                Kit.Note("logoutText", key: textKey),
                Kit.Error("logoutFailure", key: "LOGOUT_FAILED").Ref(out popup.failure),
                Kit.Error("logoutDiskFull", key: "LOGOUT_DISK_FULL").Ref(out popup.diskFull),
                Kit.Row(
                    Kit.SecondaryButton("logoutCancel", key: "CANCEL_LABEL", onClick: popup.OnClickCancel),
                    Kit.PrimaryButton("logoutConfirm", key: "LOGOUT_LABEL", onClick: confirm).Ref(out popup.confirm)),
                extra)
            .Containing(Kit.Busy("logoutBusy", key: "LOADING").Ref(out popup.busy))
            .With(popup).Inactive();

    /// <summary>
    /// The cancel lambda reads form.Object only when clicked, after With has attached the form.
    /// SubmittedBy finds its button by name, so "consoleConfirm" must match in both places.
    /// </summary>
    private static SceneObject ToConsole()
    {
        var form = new ConfirmLogout();
        return Kit.Dialog("ConfirmLogout", Sizes.Form + 2 * Sizes.Margin,
                Kit.Heading("consoleTitle", key: "LOGOUT_TO_CONSOLE"),
                Kit.Input("Username", key: "EMAIL_LABEL", kind: InputKind.Email, icon: Icons.EmailOutline).Ref(out form.Username),
                Kit.Password("Password", key: "PASSWORD_LABEL").Ref(out form.Password),
                Kit.Error("consoleWrong", key: "WRONG_LOGIN").Ref(out form.wrongLogin),
                Kit.Error("consoleServer", key: "SERVER_UNREACHABLE").With(new GoneOnceOnline()).Ref(out form.serverMessage),
                Kit.Row(
                    Kit.SecondaryButton("consoleCancel", key: "CANCEL_LABEL", onClick: () => form.Object.SetActive(false)),
                    Kit.PrimaryButton("consoleConfirm", key: "SIGN_IN", onClick: form.OnClick).Ref(out form.confirm)))
            .SubmittedBy("consoleConfirm").With(form).Inactive();
    }
}
