namespace Aldimor.Look;

// A button is as wide as its label in a row, and fills the width of a column unless it is Aligned.
public static partial class Kit
{
    private const float LeastButtonWidth = 300;

    /// <summary>Far wider than any label, but narrow enough that a button with a long translation stays on the screen.</summary>
    private const float WidestLabel = Sizes.Dialog;

    // A button without a fill has nothing to darken, so all of it fades under the finger. A disabled button of any kind takes the
    // colours of its DisabledLook and is not faded on top of them, so that its words stay readable.
    private static readonly ControlColors UnfilledStates = new() { Pressed = Color.White.WithAlpha(0.55f), Disabled = DisabledLook.NoTint };

    // A switch or a box fades as a whole while it cannot be changed.
    private static readonly ControlColors ToggleStates = new() { Pressed = UnfilledStates.Pressed };

    private static readonly ControlColors FilledStates = new() { Disabled = DisabledLook.NoTint };

    /// <summary>The main action. A screen has one.</summary>
    public static SceneObject PrimaryButton(string name, string? key = null, string? text = null, Action? onClick = null,
        Icons? icon = null) =>
        TextButton(name, key, text, onClick, icon, Colors.Accent, Colors.OnAccent);

    public static SceneObject SecondaryButton(string name, string? key = null, string? text = null, Action? onClick = null,
        Icons? icon = null) =>
        TextButton(name, key, text, onClick, icon, Colors.Raised, Colors.Text);

    /// <summary>An action that destroys something.</summary>
    public static SceneObject DangerButton(string name, string? key = null, string? text = null, Action? onClick = null,
        Icons? icon = null) =>
        TextButton(name, key, text, onClick, icon, Colors.AlarmText, Colors.OnAccent);

    /// <summary>Accented words without a fill, like a link.</summary>
    public static SceneObject QuietButton(string name, string? key = null, string? text = null, Action? onClick = null,
        Icons? icon = null) =>
        TextButton(name, key, text, onClick, icon, Color.Clear, Colors.Accent)
            .Height(Sizes.Touch).MinSize(Sizes.Touch).Padded((Sizes.MediumGap, 0))
            .Set<Text>(label => (label.FontSize, label.Weight) = (FontSizes.Body, FontWeight.SemiBold))
            .Set<Button>(button => button.Colors = UnfilledStates);

    /// <summary>A bare icon, for a row or the corner of a card.</summary>
    public static SceneObject IconButton(string name, Icons icon, Action? onClick = null) =>
        Disc(name, icon, Sizes.Touch, Color.Clear, Colors.Quiet).Tappable(onClick).With(new DisabledLook())
            .Set<Button>(button => button.Colors = UnfilledStates);

    /// <summary>An icon on a disc; on the accent when it is the screen's main action.</summary>
    public static SceneObject RoundButton(string name, Icons icon, Action? onClick = null, bool primary = false,
        float size = Sizes.Control) =>
        Disc(name, icon, size, primary ? Colors.Accent : Colors.Raised, primary ? Colors.OnAccent : Colors.Text).Tappable(onClick)
            .With(new DisabledLook()).Set<Button>(button => button.Colors = FilledStates);

    public static SceneObject BackButton(string name, Action? onClick = null) => RoundButton(name, Icons.ArrowLeft, onClick);

    public static SceneObject CloseButton(string name, Action? onClick = null) => RoundButton(name, Icons.Close, onClick);

    /// <summary>The large dark button in the top left corner of an exercise or a game.</summary>
    public static SceneObject PauseButton(string name, Action? onClick = null) =>
        RoundButton(name, Icons.Pause, onClick, size: Sizes.LargeIcon).Tinted(Colors.Glass).At(Anchor.TopLeft, Sizes.Margin, Sizes.Margin);

    private static SceneObject TextButton(string name, string? key, string? text, Action? onClick, Icons? icon, Color fill, Color ink) =>
        new SceneObject(name,
                icon is { } kind ? Icon(name + "Icon", kind, color: ink) : null,
                Subheading(name + "Text", key, text).Tinted(ink).Centered().Lines(2).MaxWidth(WidestLabel))
            .Background(fill, Image.Round)
            .Row(Sizes.SmallGap, (Sizes.Padding, Sizes.TinyGap), justify: Align.Center)
            .Height(Sizes.Button).MinSize(LeastButtonWidth).Tappable(onClick).With(new DisabledLook())
            .Set<Button>(button => button.Colors = FilledStates);
}
