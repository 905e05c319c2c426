/*
 * Lays out the help page as a header above two columns of cards. Each card's method first creates
 * the behaviour that does the work, then builds the controls, passes the ones it drives into its
 * fields through Ref, and attaches it to the scene with With. Those fields start as null, so a
 * control left without its Ref would fail once the behaviour uses it.
 */
namespace Aldimor.Storage;

/// <summary>The patient's help page: the ways of reaching the clinic and the support team, and what they will ask for.</summary>
internal static class HelpScreen
{
    public static SceneObject Build() =>
        Kit.Page("HelpPage",
            Kit.Header(Kit.Title("helpTitle", key: "HELP"), Reference()),
            Kit.Split(
                Kit.Column(CallBack().Flex(), Diagnostics().Flex()),
                Kit.Column(Report().Flex(), Companion()))
                .Flex());

    /// <summary>
    /// RefCode writes into the Text of its own object when enabled, so it sits on the label itself.
    /// With reference 0042 and serial AB1, the standard edition shows "TR0042 (AB1)".
    /// </summary>
    private static SceneObject Reference() =>
        Kit.Stack(
            Kit.Row(
                    Kit.Caption("refCodeLabel", key: "SUPPORT_CODE").Lines(1),
                    Kit.Label("refCode").Verbatim().Lines(1).With(new RefCode()))
                .Spaced(Sizes.SmallGap).Justified(Align.End),
            Kit.Caption("helpVersion").TextAlign(Align.End).With(new PatientVersion()));

    private static SceneObject CallBack()
    {
        var help = new AskHelp();
        // AskHelp looks up its Button on its own object when enabled, so it must be attached to
        // the button and not to the card.
        return Topic("askHelp", Icons.FaceAgent, "ASK_HELP_TITLE",
            Kit.Note("askHelpAdvice", key: "ASK_HELP_ADVICE"),
            Kit.Spacer(),
            Feedback("askHelp", help, "ASK_HELP_SENT"),
            Kit.PrimaryButton("askHelp", key: "ASK_HELP_BUTTON", onClick: help.OnClick).With(help));
    }

    private static SceneObject Report()
    {
        var report = new NotifyProblem();
        // The report sits on the card, so it gets its button by Ref. Both Refs must be filled
        // before it is enabled, because its animator's states set the field and the button
        // together.
        return Topic("problem", Icons.MessageAlertOutline, "PROBLEM_TITLE",
                Kit.TextArea("problemText", key: "PROBLEM_HINT", height: Sizes.Control).Flex().Ref(out report.InputF),
                Feedback("problem", report, "PROBLEM_SENT"),
                Kit.SecondaryButton("sendProblem", key: "SEND", onClick: report.OnClick, icon: Icons.Send).Ref(out report.button))
            .With(report.Anim, report);
    }

    private static SceneObject Diagnostics()
    {
        var mail = new SendMail();
        // The Ref captures the button's Translation, which SendMail rekeys to show progress.
        // SendMail also requires a Button on its own object, hence its place here.
        return Topic("supportMail", Icons.Wrench, "SUPPORT_MAIL_TITLE",
            Kit.Note("supportMailAdvice", key: "SUPPORT_MAIL_ADVICE"),
            Kit.Spacer(),
            Kit.SecondaryButton("sendMail", key: "SEND_EMAIL", onClick: mail.SendEmail).Ref(out mail.text).With(mail));
    }

    private static SceneObject Companion()
    {
        var companion = new DownloadLumivoHome();
        return Topic("companion", Icons.TabletCellphone, "COMPANION_TITLE",
                Kit.Row(Kit.Icon("companionOnTabletMark", Icons.CheckCircle, color: Colors.Accent),
                        Kit.Label("companionOnTabletText", key: "COMPANION_INSTALLED").Flex())
                    .Spaced(Sizes.SmallGap).Named("companionOnTablet").Inactive().Ref(out companion.Installed),
                Kit.Bar("companionProgress").Inactive().Ref(out companion.DownloadProgressBar),
                Kit.Error("companionError", key: "COMPANION_FAILED").Inactive().Ref(out companion.Failure),
                Kit.SecondaryButton("downloadCompanion", key: "COMPANION_INSTALL", onClick: companion.DownloadHome, icon: Icons.Download)
                    .With(new CheckConnectionSoft()).Ref(out companion.Button))
            .With(companion);
    }

    /// <summary>
    /// Derives the names of the parts from one stem: "problem" gives "problemCard", "problemMark"
    /// and "problemTitle".
    /// </summary>
    private static SceneObject Topic(string name, Icons icon, string titleKey, params IEnumerable<SceneObject> content) =>
        Kit.Card(name + "Card",
        [
            Kit.Row(Kit.Icon(name + "Mark", icon, color: Colors.Accent), Kit.Subheading(name + "Title", key: titleKey).Lines(1).Flex())
                .Spaced(Sizes.SmallGap),
            .. content,
        ]).Padded((Sizes.Padding, Sizes.Gap)).Spaced(Sizes.SmallGap);

    /// <summary>
    /// Fills the two fields that HelpRequest switches on and off, both hidden at first. The error
    /// starts with the NotSent text, and ShowError changes its key when the sign-in was refused.
    /// </summary>
    private static SceneObject Feedback(string name, HelpRequest request, string doneKey) =>
        Kit.Stack(
            Kit.Label(name + "Done", key: doneKey).Tinted(Colors.Accent).Inactive().Ref(out request.FeedbackOK),
            Kit.Error(name + "Error", key: HelpRequest.NotSent).Inactive().Ref(out request.FeedbackError));
}
