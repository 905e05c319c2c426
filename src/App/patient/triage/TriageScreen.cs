namespace Aldimor.Patient;

/// <summary>The panels that ask for symptoms. Each covers its parent, is built inactive, and starts afresh whenever it is shown.</summary>
internal static class TriageScreen
{
    public const string InitialName = "PanelTriageInitial";

    private const int Columns = 2;
    private const float SymptomHeight = 136, ButtonWidth = 640;

    public static Template Symptom { get; } = new("SymptomToggle", () =>
        Kit.CheckBox("SymptomToggle").Background(Colors.Panel, Sizes.SmallCorner).Padded((Sizes.Padding, 0))
            .FontSize(FontSizes.Subheading).Set<Text>(text => text.Rich = false));

    /// <summary>The questions before a session with the motion sensor; without symptoms it goes on, and back leads to the programme.</summary>
    public static SceneObject Initial()
    {
        var warmUp = new PulmoraLoadWarmUpPage();
        return Build(InitialName, warmUp.LoadTheWarmUpPage, onBack: ToolsPage.ToProgramme).With(warmUp);
    }

    /// <summary>The questions after such a session, whether it was completed or abandoned.</summary>
    public static SceneObject Final() => Build("PanelTriage");

    /// <param name="onNoSymptoms">Runs after the panel has closed. Without it that answer leads home, as a report does.</param>
    /// <param name="onBack">Where the panel's back button leads; without it the panel has none, for there is nothing to go back to.</param>
    public static SceneObject Build(string name, Action? onNoSymptoms = null, Action? onBack = null)
    {
        var triage = new Triage { whenWell = onNoSymptoms };
        var heading = Kit.Stack(Kit.Title("triageTitle").Ref(out triage.title), Kit.Note("triageHint", key: "TRIAGE_HINT"));
        return Kit.Layer(name,
                Kit.Page("Triage",
                        onBack == null ? heading : Kit.Row(Kit.BackButton("triageBack", onBack), heading.Flex()).Spaced(Sizes.Gap),
                        Kit.ScrollGrid("Body", Columns, SymptomHeight).Content(out triage.container),
                        Kit.Footer(),
                        Kit.Spinner("triageSpinner").At(Anchor.Center).Ref(out triage.loading),
                        Kit.EmptyState("noList", Icons.CloudOffOutline, key: "TRIAGE_NO_LIST").At(Anchor.Center).Ref(out triage.noList),
                        InFooter(Anchor.BottomLeft,
                            Kit.DangerButton("SyptomsButton", key: "TRIAGE_SEND", onClick: triage.SendNotification, icon: Icons.Send))
                            .Set<Button>(button => button.Colors = button.Colors with { Disabled = Color.White })
                            .Disabled().Ref(out triage.symptomsButton),
                        InFooter(Anchor.BottomRight,
                            Kit.PrimaryButton("NoSyptomsButton", key: "TRIAGE_NONE", onClick: triage.NoSymptoms, icon: Icons.Check))
                            .Set<Button>(button => button.Colors = button.Colors with { Disabled = Color.White })
                            .Ref(out triage.noSymptomsButton))
                    .With(triage),
                Kit.Busy("triageSending", key: "TRIAGE_SENDING").Inactive().Ref(out triage.sending),
                Kit.Dialog("triageSent",
                        Kit.Emblem("triageSentEmblem", Icons.CheckCircleOutline, color: Colors.Accent),
                        Kit.Subheading("triageSentText").Ref(out triage.sentText),
                        Kit.Body("triageSentAdvice", key: "TRIAGE_ADVICE").Ref(out triage.sentAdvice),
                        // One of the two shows: the way on says where it leads.
                        Kit.PrimaryButton("triageSentOk", key: "CONTINUE", onClick: triage.Acknowledge, icon: Icons.Check)
                            .Ref(out triage.sentContinue),
                        Kit.PrimaryButton("triageSentHome", key: "HOME", onClick: triage.Acknowledge, icon: Icons.Home)
                            .Ref(out triage.sentHome))
                    .Inactive().Ref(out triage.sent),
                Kit.Layer("triageCover").Background(Colors.Surface, 0).Inactive().Ref(out triage.fadeInImg))
            .Inactive();
    }

    /// <summary>A button of the two that cannot be pressed reads as a quiet one, rather than as a dimmed colour with dark words.</summary>
    public static void ShowUsable(Button button, bool usable, Color fill)
    {
        var ink = usable ? Colors.OnAccent : Colors.Quiet;
        button.Object.Require<Image>().Color = usable ? fill : Colors.Raised;
        button.Object.GetInChildren<Text>()!.Color = ink;
        foreach (var icon in button.Object.Child(0).GetAllInChildren<Image>())
            icon.Color = ink;
    }

    private static SceneObject InFooter(Anchor corner, SceneObject button) =>
        button.Width(ButtonWidth).At(corner, Sizes.Margin, (Sizes.Footer - Sizes.Button) / 2);
}
