namespace Aldimor.Accounts;

/// <summary>The dialog in which the clinician hands the tablet to the picked patient.</summary>
internal static class HandOverScreen
{
    public static SceneObject Build()
    {
        var confirm = new ConfirmHome();
        var send = new SendHome();
        return Kit.Dialog("HandOver",
                Kit.Stack(
                    Kit.Overline("HandOverTitle", "HAND_OVER").Centered(),
                    Kit.Heading("HandOverName").Verbatim().Lines(1).Centered().Ref(out confirm.patientName)),
                Kit.Note("HandOverAdvice", "HAND_OVER_ADVICE"),
                Kit.Input("Username", "EMAIL_LABEL", kind: InputKind.Email, icon: Icons.EmailOutline).Ref(out confirm.Username),
                Kit.Password("Password", "PASSWORD_LABEL").Ref(out confirm.Password).With(new BindEnter { method = confirm.OnClick }),
                Kit.Error("HandOverRefused", "WRONG_LOGIN").Ref(out confirm.wrongLogin),
                Kit.Error("HandOverFailed", "HAND_OVER_FAILED").Ref(out confirm.failure),
                Kit.Row(
                    Kit.SecondaryButton("HandOverCancel", "CANCEL_LABEL", onClick: confirm.Cancel),
                    Kit.PrimaryButton("HandOverConfirm", "CONFIRM_LABEL", onClick: confirm.OnClick)),
                Kit.QuietButton("SendHomeBtn", "HAND_OVER_SIGN_OUT", onClick: send.OnClick).Ref(out confirm.sendHomeBtn).With(send))
            .Containing(Kit.Busy("HandOverBusy", "LOADING").Ref(out confirm.busy).Ref(out send.busy))
            .With(confirm).Inactive();
    }
}
