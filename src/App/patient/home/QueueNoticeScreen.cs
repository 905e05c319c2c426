/*
 * Builds the refused-results dialog and the sign-in dialog on one layer, together with the
 * behaviour that runs them. Both start hidden: the update of QueueNotice opens one only while the
 * other is closed, and the buttons call back into it to close them.
 */
namespace Aldimor.Patient;

/// <summary>The two dialogs of <see cref="QueueNotice"/>.</summary>
internal static class QueueNoticeScreen
{
    public static SceneObject Build()
    {
        var notice = new QueueNotice();
        // The title and text carry no key, because QueueNotice writes both from the number and
        // kind of refused rows just before it opens the dialog.
        notice.refusedDialog = Kit.Dialog("ResultRefusedDialog",
                Kit.Emblem("refusedEmblem", Icons.CloudAlert, color: Colors.Orange),
                Kit.Title("refusedTitle").Ref(out notice.refusedTitle),
                Kit.Body("refusedText").Ref(out notice.refusedText),
                Kit.PrimaryButton("refusedOk", key: "OK", onClick: notice.DismissRefused))
            .Inactive();
        notice.signInDialog = Kit.Dialog("SignInAgainDialog",
                Kit.Emblem("signInEmblem", Icons.AccountLock, color: Colors.Orange),
                Kit.Title("signInTitle", key: "SIGN_IN_AGAIN_TITLE"),
                Kit.Body("signInText", key: "SIGN_IN_AGAIN_TEXT"),
                Kit.Row(
                    Kit.SecondaryButton("signInLater", key: "LATER", onClick: notice.SignInLater),
                    Kit.PrimaryButton("signInAgain", key: "SIGN_IN", onClick: notice.SignInAgain)))
            .Inactive();
        // The behaviour sits on the layer, not on a dialog, so it goes on updating while both are
        // hidden.
        return Kit.Layer("QueueNotice", notice.refusedDialog, notice.signInDialog).With(notice);
    }
}
