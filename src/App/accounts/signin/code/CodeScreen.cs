/*
 * Builds the objects of the code sign-in and ties them to the behaviours that run them. Build
 * makes one layer with three panels (code form, new code, consent) for LoginController, while
 * SingleStep makes a single form for LoginSixDigits. Both go through Form, which fills the fields
 * of a new CodeInputText while it creates the objects. Both roots come back inactive, and the
 * router keeps the behaviour that drives each.
 */
namespace Aldimor.Accounts;

/// <summary>The sign-in with a six-character code, which is what a new user sees.</summary>
internal static class CodeScreen
{
    public static SceneObject Build(SignInStage stage, LoginRouter router, SceneObject offline)
    {
        var main = new MainLoginView();
        var consent = new ConsentView();
        // The name is half of the key that LoginController matches, as in
        // MainPanel.button.clicked, so a rename here must be made there too. The handlers can be
        // passed before Code is set, since they read it only when pressed.
        var form = Form("MainPanel", main.OnButtonLoginClicked, main.ToOldLogin, out main.Code).With(main);
        main.Code.ButtonToActivate!.Object.With(new CheckConnection { NoConnectionImg = offline });
        // The panels are direct children of the layer because Controller.views looks no deeper
        // than the children of the controller's object.
        return Kit.Layer("LoginController",
                form,
                NewCode(),
                SignInScreen.Consent("consent", consent.OnConsentAccepted, out consent.ConsentText, out consent.Warning).With(consent))
            .With(router.controller = new LoginController { stage = stage, router = router }, new LoginApplication()).Inactive();
    }

    public static SceneObject SingleStep(SignInStage stage, LoginRouter router)
    {
        // There is no consent panel in this form: LoginSixDigits uses the one that the stage
        // holds.
        var login = router.sixDigits = new LoginSixDigits { stage = stage, router = router };
        return Form("LoginSixDigits", login.ProcessLogin, login.ChangeLogin, out login.CodeObject).With(login).Inactive();
    }

    private static SceneObject Form(string name, Action signIn, Action otherWay, out CodeInputText code)
    {
        code = new CodeInputText();
        var (boxes, codeOnly) = (SignInScreen.CodeBoxes("CodeBoxes"), CheckCompany.OffersCodeOnly);
        // CodeInputText.OnCreate requires a click detector on each box and takes its limit from
        // the number of boxes, so six boxes accept six characters. Both must be in place before it
        // runs.
        code.CodeContainers = [.. boxes.Children.Select(box => box.With(new OnPointerClickDetection()))];
        return SignInScreen.Form(name,
            Kit.Title("codeTitle", key: "WELCOME_TITLE", text: "Ti diamo il benvenuto"),
            Kit.Note("codeAdvice", key: "CODE_ADVICE", text: "Inserisci il codice di sei caratteri che hai ricevuto dalla clinica."),
            boxes.With(code.InputField = new InputField { HasFocusRing = false }, code),
            SignInScreen.Messages("codeMessages",
                Kit.Error("wrongCodeMessage", key: "WRONG_CODE", text: "Codice errato. Controllalo e riprova.")
                    .Inactive().Ref(out code.wrongCodeMessage),
                SignInScreen.ServerMessage("codeServerMessage").Ref(out code.serverMessage)),
            SignInScreen.SignInButton("LoginButton", signIn).Ref(out code.ButtonToActivate),
            // The other form offers the partner edition's patients their code alone, and the link says so.
            Kit.QuietButton("toOldLogin", key: codeOnly ? "OTHER_SIGN_IN_CODE" : "OTHER_SIGN_IN",
                text: codeOnly ? "Accedi con un codice di cinque caratteri" : "Accedi con l’e-mail o un codice di cinque caratteri",
                onClick: otherWay));
    }

    private static SceneObject NewCode()
    {
        var view = new AfterUpdateView();
        // The Back button reads view.ConfirmPanel only when pressed, so the question can be built
        // before the expression below assigns that field.
        var question = Kit.Dialog("ConfirmPanel",
            Kit.Heading("notedTitle", key: "NEW_CODE_NOTED", text: "Hai annotato il codice?"),
            Kit.Number("notedCode").Verbatim().Ref(out view.CodeText),
            Kit.Row(
                Kit.SecondaryButton("notedNo", key: "BACK", text: "Indietro", onClick: () => view.ConfirmPanel.SetActive(false)),
                Kit.PrimaryButton("notedYes", key: "YES", text: "Sì", onClick: view.OnConfirmButtonClick)));
        return Kit.Layer("AfterUpdatePanel",
                SignInScreen.Form("NewCodeForm",
                    Kit.Title("newCodeTitle", key: "NEW_CODE_TITLE", text: "Il tuo nuovo codice"),
                    Kit.Note("newCodeAdvice", key: "NEW_CODE_ADVICE", text: "Annotalo: d’ora in poi accedi con questo codice."),
                    SignInScreen.CodeBoxes("NewCode").Ref(out view.CodeObject),
                    Kit.PrimaryButton("newCodeContinue", key: "CONTINUE", text: "Continua", onClick: view.OnButtonClick)),
                question.Inactive().Ref(out view.ConfirmPanel))
            .With(view).Inactive();
    }
}
