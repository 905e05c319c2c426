namespace Tarvo.Simulator;

/// <summary>What the simulator shows over every scene: a hint in a corner, and the panel that F1 opens and closes.</summary>
internal sealed class SimulatorOverlay(Simulation simulation) : Behaviour
{
    private const int AboveEverything = 10_000;
    private const float PanelWidth = 720;

    /// <summary>It exists only while it is open: the application looks objects up by name, and must not find these.</summary>
    private SceneObject? panel;

    public static SceneObject Build(Simulation simulation)
    {
        var overlay = new SimulatorOverlay(simulation);
        return Kit.Root(Simulation.OverlayName, AboveEverything,
                Kit.Row(Kit.Caption("simulatorHintText").Showing(() => Hint(simulation.Patient.Mode)).FontSize(FontSizes.Smallest))
                    .Named("simulatorHint").Background(Colors.Glass, Image.Round).Padded((Sizes.SmallGap, 0))
                    .Set<Image>(plate => plate.BlocksPointer = false).At(Anchor.BottomLeft, Sizes.TinyGap, Sizes.TinyGap)
                    .With(new HintPlacement()))
            .With(overlay, new ManualControl(simulation.Patient, () => overlay.panel));
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (!Input.WentDown(Key.F1))
            return;

        if (panel is null)
            panel = Object.AddChild(BuildPanel());
        else
            Close();
    }

    /// <summary>The hint in the application's language; in English until its texts have come.</summary>
    private static string Hint(PatientMode mode)
    {
        var key = mode == PatientMode.Follow ? "SIMULATOR_HINT" : "SIMULATOR_HINT_" + mode.ToString().ToUpperInvariant();
        var translated = Config.Loaded is null ? null : I18nMgr.instance.Find(key);
        return translated ?? (mode == PatientMode.Follow ? "Simulated sensor · F1"
            : $"Simulated sensor, {mode.ToString().ToLowerInvariant()} · F1");
    }

    private void Close()
    {
        panel?.Destroy();
        panel = null;
    }

    private SceneObject BuildPanel() =>
        Kit.Card("SimulatorPanel",
                Kit.Header(Kit.Subheading("simulatorTitle", text: "Simulator"), Kit.IconButton("simulatorClose", Icons.Close, Close)),
                Kit.ScrollList("simulatorSections", simulation.Sections.Select(BuildSection)))
            .Tinted(Colors.Panel).Padded(Sizes.Gap).Spaced(Sizes.TinyGap).Set<Image>(card => card.BlocksPointer = true)
            .Dock(Edge.Right, PanelWidth, Sizes.SmallGap);

    private static SceneObject BuildSection(PanelSection section) =>
        Kit.Stack([Kit.Overline($"simulator {section.Title}", text: section.Title), .. section.Lines()]).Padded((0, Sizes.TinyGap));
}
