/*
 * Builds the e-mail canvas as one inactive layer and hands its parts to ProcessLogin, which runs
 * both forms. The e-mail form starts shown; the short-code form, the password recovery, the new
 * password and the companion notice start hidden. Each builder stores the objects it makes in the
 * fields of its behaviour through Ref, so those fields are filled once the builder returns.
 * Handlers are passed earlier than that, but read the fields only when the user acts.
 */
namespace Aldimor.Accounts;

/// <summary>The e-mail canvas: the e-mail form, the form of the five-character code, and the dialogs that they lead to.</summary>
internal static class EmailFormScreen
{
    /// <summary>
    /// The width of a form with a margin on either side, shared by the two dialogs that have input
    /// fields.
    /// </summary>
    private const float DialogWidth = Sizes.Form + 2 * Sizes.Margin;

    /// <summary>Where the forms begin, so that their titles keep clear of the back button.</summary>
    private const float BelowBackButton = Sizes.Margin + Sizes.Control;

    public static SceneObject Build(SignInStage stage, LoginRouter router)
    {
        // Created before the forms, because their builders fill its fields and bind its methods,
        // and attached to the layer only at the end.
        var login = router.form = new ProcessLogin { stage = stage, router = router };
        // Built ahead of its place in the layer, because the link for a forgotten password in the
        // e-mail form opens this same object.
        var recovery = Recovery();
        return Kit.Layer("OldLoginCanvas",
                EmailForm(login, recovery).Ref(out login.panelRoot),
                CodeForm(login).Inactive().Ref(out login.panelCode),
                Kit.BackButton("toCodeScreen", router.ShowCodeScreen).At(Anchor.TopLeft, SignInScreen.FormLeft, Sizes.Margin),
                NotInUse().With(login.notInUse = new TarvoNotInUsePanel()),
                recovery,
                NewPassword(login))
            .With(login, new RestoreText { login = login }, new CheckCompany { login = login }).Inactive();
    }

    private static SceneObject EmailForm(ProcessLogin login, SceneObject recovery)
    {
        // Held in a local because its WrongInput can be attached only after the form exists: the
        // frames and the button that it needs come out of building the form.
        var wrong = Kit.Error("WrongLogin", key: "WRONG_LOGIN", text: "E-mail o password errate.").Inactive();
        // AutoFillLoginPanel finds Username, Password and LoginButtonEmail by these names and
        // skips what it does not find, so a rename would stop it without an error. Typing in
        // either field calls HideFailure, so an old refusal does not stay beside new input.
        var form = SignInScreen.Form("PanelRoot", BelowBackButton,
            Kit.Title("emailTitle", key: "SIGN_IN", text: "Accedi"),
            EmailInput("Username", _ => login.HideFailure()).Ref(out login.Username_field).Ref(out Image emailFrame),
            PasswordInput(_ => login.HideFailure()).Ref(out login.Password_field).Ref(out Image passwordFrame),
            Remember("RememberToggle").Ref(out login.rememberToggle),
            SignInScreen.Messages("emailMessages",
                wrong.Ref(out login.wrongLogin_marker),
                SignInScreen.ServerMessage("emailServerMessage").Ref(out login.emailServerMessage)),
            SignInScreen.SignInButton("LoginButtonEmail", login.OnClick).Ref(out Button signIn),
            Kit.QuietButton("forgotPassword", key: "PASSWORD_FORGOTTEN", text: "Password dimenticata?",
                onClick: () => recovery.SetActive(true)),
            Kit.QuietButton("toShortCode", key: "USE_SHORT_CODE", text: "Ho un codice di cinque caratteri",
                onClick: () => login.ShowCodeForm(true)));
        wrong.With(new WrongInput { fields = [emailFrame, passwordFrame], login = signIn });
        // Names the button above, so the two strings have to change together.
        return form.SubmittedBy("LoginButtonEmail");
    }

    private static SceneObject CodeForm(ProcessLogin login)
    {
        var wrong = Kit.Error("WrongCode", key: "WRONG_CODE", text: "Codice errato. Controllalo e riprova.").Inactive();
        // CheckCompany looks up the link CodeSection by name and hides it in the partner edition,
        // which leaves that form no way to the e-mail one. The field's limit comes from
        // LoginInfo.HomeCodeLength, but the texts spell out five characters, so a new length needs
        // new texts too.
        var form = SignInScreen.Form("PanelCode", BelowBackButton,
            Kit.Title("shortCodeTitle", key: "SIGN_IN", text: "Accedi"),
            Kit.Input("Code", key: "SHORT_CODE", text: "Codice di cinque caratteri", _ => login.HideFailure(), icon: Icons.KeyOutline)
                .Set<InputField>(field => field.Limit = LoginInfo.HomeCodeLength).Ref(out login.code_field).Ref(out Image frame),
            Remember("RememberCodeToggle").Ref(out login.rememberCodeToggle),
            SignInScreen.Messages("shortCodeMessages",
                wrong.Ref(out login.wrongCode_marker),
                SignInScreen.ServerMessage("shortCodeServerMessage").Ref(out login.codeServerMessage)),
            SignInScreen.SignInButton("LoginButtonCode", login.OnClick).Ref(out Button signIn),
            Kit.QuietButton("CodeSection", key: "USE_EMAIL", text: "Accedi con l’e-mail", onClick: () => login.ShowCodeForm(false)));
        // This form has one field, so only one frame is handed over; the e-mail form hands over
        // two, as either entry may be the wrong one.
        wrong.With(new WrongInput { fields = [frame], login = signIn });
        return form.SubmittedBy("LoginButtonCode");
    }

    /// <summary>
    /// Used by the e-mail form and by the recovery dialog, which passes no handler. They are
    /// separate fields, so an address typed in one is not carried over to the other.
    /// </summary>
    private static SceneObject EmailInput(string name, Action<string>? onChange = null) =>
        Kit.Input(name, key: "EMAIL_LABEL", text: "E-mail", onChange, InputKind.Email, Icons.EmailOutline);

    private static SceneObject PasswordInput(Action<string> onChange)
    {
        // The eye's two parts sit on different objects: ShowPass goes on the password field, and
        // the SwichIcon that holds it goes on the mark. A press on the mark thus reaches the field
        // through showPass.
        var eye = new SwichIcon { visible = Sprites.Of(Icons.Eye), notVisible = Sprites.Of(Icons.EyeOff), showPass = new ShowPass() };
        var input = Kit.Password("Password", key: "PASSWORD_LABEL", text: "Password", onChange).With(eye.showPass);
        input.Child("PasswordEye").Ref(out SpriteImage mark).Require<Button>().Clicked = eye.Switch;
        mark.Object.With(eye);
        return input;
    }

    /// <summary>
    /// Starts ticked, so being remembered is the default. Each form has its own box, and ticking
    /// one does not change the other.
    /// </summary>
    private static SceneObject Remember(string name) => Kit.CheckBox(name, key: "REMEMBER_ME", text: "Ricordami", on: true);

    private static SceneObject Recovery()
    {
        // One GetPassCall serves the whole dialog: the builder below gives it the address field,
        // the messages and the send button, and its methods answer the buttons.
        var call = new GetPassCall();
        return Kit.Dialog("RequestPass", DialogWidth,
                Kit.Heading("recoveryTitle", key: "PASSWORD_FORGOTTEN", text: "Password dimenticata?"),
                Kit.Note("recoveryAdvice", key: "RECOVERY_ADVICE", text: "Ti inviamo un’e-mail per sceglierne una nuova."),
                EmailInput("recoveryEmail").Ref(out call.email),
                Kit.Error("recoveryWrong", key: "EMAIL_UNKNOWN", text: "Non conosciamo questa e-mail.").Ref(out call.worngEmail),
                SignInScreen.ServerMessage("recoveryServerMessage").Ref(out call.serverMessage),
                Kit.Body("recoverySent", key: "EMAIL_SENDED", text: "E-mail inviata.").Tinted(Colors.Accent).Ref(out call.sentMessage),
                Kit.Waiting("recoverySending", key: "RECOVERY_SENDING", text: "Invio dell’e-mail in corso…").Ref(out call.sendingMessage),
                Kit.Row(
                    Kit.SecondaryButton("recoveryClose", key: "CLOSE", text: "Chiudi", onClick: call.Close),
                    Kit.PrimaryButton("recoverySend", key: "SEND", text: "Invia", onClick: call.RequestPass).Ref(out call.send)),
                Kit.QuietButton("recoveryWebSite", key: "OPEN_WEB_SITE", text: "Apri il sito").With(new Reset()))
            .SubmittedBy("recoverySend").With(call).Inactive();
    }

    private static SceneObject NewPassword(ProcessLogin login)
    {
        // The two behaviours refer to each other: ProcessLogin reaches the dialog through
        // ChangePwdImage, and ChangePassword reports the accepted password back through login.
        var change = login.ChangePwdImage = new ChangePassword { login = login };
        // Cancel signs out instead of just hiding the dialog, so a user who declines a new
        // password does not go on with the old one. The error has no text key here because
        // ChangePassword.SetError fills it in for the rule that failed.
        return Kit.Dialog("ChangePwdImage", DialogWidth,
                Kit.Heading("newPasswordTitle", key: "PWD_CHOOSE", text: "Scegli una nuova password"),
                Kit.Password("Password1", key: "PWD_NEW", text: "Nuova password").Ref(out change.Password1),
                Kit.Password("Password2", key: "PWD_REPEAT", text: "Ripeti la password").Ref(out change.Password2),
                Kit.Error("newPasswordError").Inactive().Ref(out change.ErrorText),
                Kit.Row(
                    Kit.SecondaryButton("newPasswordCancel", key: "CANCEL_LABEL", text: "Annulla", onClick: LocalAccount.SignOut),
                    Kit.PrimaryButton("newPasswordConfirm", key: "CONFIRM_LABEL", text: "Conferma", onClick: change.EvaluatePassword)
                        .Ref(out change.confirm)))
            .SubmittedBy("newPasswordConfirm").With(change).Inactive();
    }

    /// <summary>
    /// These boxes get no InputField or CodeInputText, unlike those of the code screen, so they can
    /// show a code but not take one. The button below them quits the app.
    /// </summary>
    private static SceneObject NotInUse() =>
        SignInScreen.Form("TarvoNotInUse",
                Kit.Title("companionTitle", key: "NEW_CODE_TITLE", text: "Il tuo nuovo codice"),
                Kit.Note("companionAdvice", key: "USE_COMPANION", text: "Accedi alla nuova app del tablet con questo codice."),
                SignInScreen.CodeBoxes("Code"),
                Kit.SecondaryButton("companionExit", key: "EXIT", text: "Esci", onClick: Runtime.Quit))
            .Inactive();
}
