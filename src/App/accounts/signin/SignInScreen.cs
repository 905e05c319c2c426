namespace Aldimor.Accounts;

/// <summary>
/// The first screen: the brand on the left, and one way of signing in at a time on the right. A first start offline has no translations,
/// so the texts stand ready.
/// </summary>
internal static class SignInScreen
{
    /// <summary>Where the room beside the brand begins, after its margin.</summary>
    public const float FormLeft = BrandWidth + Sizes.Margin;

    private const float BrandWidth = 820, FormWidth = 820, LogoHeight = 104, CodeBoxHeight = 144, SplashLogoHeight = 160;
    private const float ConsentHeight = 480;

    /// <summary>Short, because the form takes no tap until the cover has gone.</summary>
    private const float UncoverSeconds = 0.25f;

    /// <param name="offline">The notice that there is no network.</param>
    public static SceneObject Build(SignInStage stage, LoginRouter router, SceneObject offline)
    {
        var consent = stage.consent = new SendConsent();
        return Kit.Root("Canvas",
            Kit.Screen("Ground"),
            Brand(),
            EmailFormScreen.Build(stage, router),
            CodeScreen.Build(stage, router, offline),
            BuildSettings.Current.SingleStepCodeSignIn ? CodeScreen.SingleStep(stage, router) : null,
            Veil(stage),
            Kit.Screen("FadeOutPanel", Kit.Logo("splashLogo", SplashLogoHeight).At(Anchor.Center))
                .With(stage.cover = new FadeOut { FadeOutWhenTriggered = true, FadeSpeed = 1 / UncoverSeconds }),
            Consent("terms", consent.OnConsentAccepted, out consent.consentText, out consent.WarningText).With(consent));
    }

    /// <summary>A column in the middle of the room beside the brand.</summary>
    public static SceneObject Form(string name, params IEnumerable<SceneObject?> children) => Form(name, top: 0, children);

    /// <param name="top">The room above the column that it leaves to other controls.</param>
    public static SceneObject Form(string name, float top, params IEnumerable<SceneObject?> children) =>
        Kit.Screen(name, Kit.Column(children).Spaced(Sizes.MediumGap).Width(FormWidth).At(Anchor.Center))
            .Fill(new Insets(BrandWidth, top, 0, 0));

    /// <summary>A box for each character of a code.</summary>
    public static SceneObject CodeBoxes(string name) =>
        Kit.Row(Enumerable.Range(1, LoginInfo.LinkCodeLength).Select(place =>
                new SceneObject($"{name}Box{place}", Kit.Number($"{name}Character{place}", "").Verbatim().Centered().Fill())
                    .Background(CodeInputText.OriginalColor, Sizes.SmallCorner).Set<Image>(box => box.BorderColor = Colors.Accent)
                    .Height(CodeBoxHeight).Flex()))
            .Named(name).Spaced(Sizes.SmallGap);

    public static SceneObject ServerMessage(string name) =>
        Kit.Error(name, key: "SERVER_UNREACHABLE", text: "Il server non risponde. Riprova tra poco.").With(new GoneOnceOnline()).Inactive();

    /// <summary>
    /// The room of a form's messages: the user's mistake, the server's fault, and what to do after putting the consent off. It keeps the
    /// height of the longest words that any may show, so that a message of two lines moves no control under the finger.
    /// </summary>
    public static SceneObject Messages(string name, SceneObject mistake, SceneObject serverFault)
    {
        var putOff = Kit.Label(name + "ConsentPutOff", key: "CONSENT_PUT_OFF", text: "Accedi di nuovo quando vorrai dare il consenso.")
            .Inactive();
        return Kit.Slot(name, mistake, serverFault, putOff)
            .Set<RoomForWords>(room => room.otherKeys = SignInStage.ServerFaultKeys).With(new ConsentPutOff { note = putOff });
    }

    public static SceneObject SignInButton(string name, Action onClick) =>
        Kit.PrimaryButton(name, key: "SIGN_IN", text: "Accedi", onClick: onClick);

    /// <summary>
    /// The dialog "ConsentPanel", the same for every way of signing in. Declining signs out, and the sign-in says what to do then; until
    /// it is back, neither button can be tapped again, and neither looks as if it could.
    /// </summary>
    /// <param name="prefix">Begins the names of its pieces.</param>
    /// <param name="warning">The line, hidden at first, that says why the consent is needed.</param>
    public static SceneObject Consent(string prefix, Action accept, out Text words, out SceneObject warning)
    {
        Button? declineButton = null, acceptButton = null;
        void Decline()
        {
            (declineButton!.Interactable, acceptButton!.Interactable) = (false, false);
            ConsentPutOff.IsPending = true;
            LocalAccount.SignOut();
        }

        var text = Kit.Body(prefix + "Words").Verbatim().Ref(out words);
        warning = Kit.Caption(prefix + "Warning", key: "CONSENT_NEEDED", text: "Per continuare serve il tuo consenso.").Inactive();
        return Kit.Dialog("ConsentPanel",
                Kit.Heading(prefix + "Title", key: "CONSENT_TITLE", text: "Il tuo consenso"),
                Kit.ScrollList(prefix + "Scroll", text).Height(ConsentHeight)
                    .With(new FitToWords { words = words, tallest = ConsentHeight }),
                Kit.Slot(prefix + "WarningRoom", warning),
                Kit.Row(
                    Kit.SecondaryButton(prefix + "Decline", key: "CONSENT_DECLINE", text: "Non ora", onClick: Decline).Ref(out declineButton),
                    Kit.PrimaryButton(prefix + "Accept", key: "CONSENT_ACCEPT", text: "Accetto", onClick: accept).Ref(out acceptButton)))
            .Inactive();
    }

    /// <summary>The partner edition's patients breathe and train with a ring on the finger, not a sensor on the thigh.</summary>
    private static Figure BrandFigure => Edition.IsPartner
        ? new Figure(BodyPose.Sitting with { Smile = 0.5f })
        : new Figure(BodyPose.KneeLift, Strap: StrapSite.Thigh);

    private static SceneObject Brand() =>
        Kit.Column(
                Kit.Logo("Logo", LogoHeight),
                Kit.Figure("brandFigure", BrandFigure).Flex(),
                Kit.Heading("brandWords", key: "SIGN_IN_MOTTO", text: "La tua riabilitazione, a casa tua."),
                Kit.Caption("version").Verbatim().With(new AppVersion()))
            .Named("Brand").Padded(Sizes.Margin).Background(Colors.Panel, 0).Width(BrandWidth).Dock(Edge.Left);

    private static SceneObject Veil(SignInStage stage) =>
        Kit.Dialog("LoadingPanel", Sizes.Form,
                Kit.Spinner("signInSpinner").Aligned(Align.Center),
                Kit.Subheading("signInProgress", key: "SIGNING_IN", text: "Accesso in corso…").Ref(out stage.progressLabel),
                Kit.Bar("signInDownload").Ref(out stage.DownloadingImage))
            .Inactive().Ref(out stage.veil);
}
