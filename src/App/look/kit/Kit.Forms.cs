namespace Aldimor.Look;

public static partial class Kit
{
    private const float EdgeWidth = 3, MarkSide = 56, SwitchWidth = 112, SwitchHeight = 64, KnobSide = 48, SliderTrack = 16;

    private static readonly Sprite ChoiceFrame = Sprite.Painted(MarkSide, MarkSide,
        canvas => canvas.DrawCircle(MarkSide / 2, MarkSide / 2, MarkSide / 2 - EdgeWidth, Paints.Stroke(Colors.Quiet, EdgeWidth)));

    /// <summary>A caption, the text "xLabel", over a control called "x".</summary>
    public static SceneObject Field(SceneObject control, string? key = null, string? text = null) =>
        Stack(Caption(control.Name + "Label", key, text).Lines(1), control).Named(control.Name + "Field");

    /// <summary>A line of text to edit. The key or text is its placeholder.</summary>
    public static SceneObject Input(string name, string? key = null, string? text = null, Action<string>? onChange = null,
        InputKind kind = InputKind.Any, Icons? icon = null)
    {
        var typed = Body(name + "Text").Fill().Ref(out Text label);
        var hint = Note(name + "Placeholder", key, text).Lines(1).Fill().Ref(out Text placeholder);
        label.MinFontSize = 0;
        return FieldFrame(name,
                icon is { } glyph ? Icon(name + "Icon", glyph, color: Colors.Quiet) : null,
                new SceneObject("TextArea", typed, hint).Flex())
            .With(new InputField { Label = label, Placeholder = placeholder, Kind = kind, Changed = onChange });
    }

    /// <summary>Several lines to edit.</summary>
    public static SceneObject TextArea(string name, string? key = null, string? text = null, float height = 3 * Sizes.Control) =>
        Input(name, key, text).Height(height).Padded((Sizes.Gap, Sizes.MediumGap)).Set<InputField>(field =>
        {
            field.Multiline = true;
            foreach (var words in field.Object.GetAllInChildren<Text>(includeInactive: true))
                (words.VerticalAlign, words.MaxLines) = (Align.Start, 0);
        });

    /// <summary>
    /// An input that hides its text, with an eye, the button "xEye", that shows it. Assign the eye's Clicked to take it over.
    /// </summary>
    public static SceneObject Password(string name, string? key = null, string? text = null, Action<string>? onChange = null)
    {
        var input = Input(name, key, text, onChange, icon: Icons.LockOutline).Ref(out InputField field);
        var eye = IconButton(name + "Eye", Icons.Eye).Ref(out SpriteImage mark);
        field.IsPassword = true;
        eye.Tappable(() => mark.Sprite = Sprites.Of((field.IsPassword = !field.IsPassword) ? Icons.Eye : Icons.EyeOff));
        return input.Padded(new Insets(Sizes.Gap, 0, Sizes.TinyGap, 0)).Containing(eye);
    }

    public static SceneObject Search(string name, string? key = null, string? text = null, Action<string>? onChange = null) =>
        Input(name, key, text, onChange, icon: Icons.Magnify).Background(Colors.Surface, Image.Round);

    public static SceneObject Dropdown(string name, IReadOnlyList<string>? options = null, Action<int>? onChange = null) =>
        FieldFrame(name, Body(name + "Text").Lines(1).Flex().Ref(out Text label),
            Icon(name + "Icon", Icons.ChevronDown, color: Colors.Quiet))
            .With(new Dropdown { Label = label, Options = options ?? [], Changed = onChange });

    /// <summary>Looks like a field and opens something, such as a calendar.</summary>
    public static SceneObject PickerField(string name, Icons icon, string? key = null, string? text = null, Action? onClick = null) =>
        FieldFrame(name, Body(name + "Text", key, text).Lines(1).Flex(), Icon(name + "Icon", icon, color: Colors.Quiet)).Tappable(onClick);

    /// <summary>Words and a switch, which is a <see cref="Toggle"/>. The whole line takes the tap.</summary>
    public static SceneObject Switch(string name, string? key = null, string? text = null, bool on = false, Action<bool>? onChange = null)
    {
        SceneObject Track(string state, Color fill, Anchor end, SceneObject knob) =>
            new SceneObject(state, knob.At(end, (SwitchHeight - KnobSide) / 2)).Background(fill, Image.Round)
                .Size(SwitchWidth, SwitchHeight);

        var onMark = Track("On", Colors.Accent, Anchor.Right, Disc("Knob", Icons.Check, KnobSide, Colors.OnAccent, Colors.Accent));
        var offMark = Outlined(Track("Off", Colors.Raised, Anchor.Left, Knob(Colors.Quiet)));
        return ToggleLine(name, on, onChange, onMark, offMark, Body(name + "Text", key, text).Flex(), onMark, offMark);
    }

    /// <summary>A box and words, which is a <see cref="Toggle"/>. The whole line takes the tap.</summary>
    public static SceneObject CheckBox(string name, string? key = null, string? text = null, bool on = false, Action<bool>? onChange = null)
    {
        var onMark = Icon("Check", Icons.CheckBold, MarkSide - Sizes.SmallGap, Colors.OnAccent).At(Anchor.Center);
        onMark = new SceneObject("On", onMark).Background(Colors.Accent, MarkSide / 4).Size(MarkSide);
        var offMark = Outlined(new SceneObject("Off").Background(Colors.Ground, MarkSide / 4).Size(MarkSide));
        return ToggleLine(name, on, onChange, onMark, offMark, onMark, offMark, Body(name + "Text", key, text).Flex());
    }

    /// <summary>One of a group of answers: a <see cref="Toggle"/> with a round mark.</summary>
    public static SceneObject Radio(string name, ToggleGroup group, string? key = null, string? text = null, Action<bool>? onChange = null)
    {
        var frame = RoundMark();
        return ToggleLine(name, false, onChange, frame.Child("Image"), null, frame, Body(name + "Text", key, text).Flex())
            .Set<Toggle>(toggle => toggle.Group = group);
    }

    /// <summary>
    /// A button that looks like one of several choices, for a behaviour that moves the mark itself. Its children are "Image", the frame,
    /// whose own child "Image" is the mark; "Text"; and "SpinnerImage". The mark and the spinner start hidden.
    /// </summary>
    public static SceneObject Choice(string name, string? key = null, string? text = null, Action? onClick = null) =>
        Row(RoundMark(), Label("Text", key, text).Lines(2).Flex(), Spinner("SpinnerImage", Sizes.Icon).Inactive())
            .Named(name).Spaced(Sizes.MediumGap).Padded((Sizes.MediumGap, 0)).Height(Sizes.Control)
            .Background(Colors.Panel, Sizes.SmallCorner).Tappable(onClick);

    public static SceneObject Slider(string name, float min = 0, float max = 1, float value = 0, bool wholeNumbers = false,
        Action<float>? onChange = null)
    {
        var fill = new SceneObject("Fill").Background(Colors.Accent, Image.Round).Fill();
        var handle = Knob(Colors.Text).Named("Handle").Size(MarkSide).At(Anchor.Center);
        var track = new SceneObject("Track", fill, handle).Background(Colors.Raised, Image.Round)
            .Fill((MarkSide / 2, (Sizes.Touch - SliderTrack) / 2));
        var slider = new Slider { Min = min, Max = max, WholeNumbers = wholeNumbers, Value = value, Fill = fill, Handle = handle };
        (slider.Changed, slider.Target) = (onChange, handle.Require<Image>());
        return new SceneObject(name, track).Background(Color.Clear, Sizes.SmallCorner).With(slider).Height(Sizes.Touch);
    }

    /// <summary>A figure, the text "xValue", between the buttons "xLess" and "xMore".</summary>
    public static SceneObject Stepper(string name, string? value = null, Action? onLess = null, Action? onMore = null) =>
        Row(
                RoundButton(name + "Less", Icons.Minus, onLess, size: Sizes.Touch),
                Number(name + "Value", value, FontSizes.Heading).MinSize(Sizes.Control),
                RoundButton(name + "More", Icons.Plus, onMore, size: Sizes.Touch))
            .Named(name).Spaced(Sizes.SmallGap);

    private static SceneObject FieldFrame(string name, params IEnumerable<SceneObject?> children) =>
        Outlined(Row(children).Named(name).Background(Colors.Ground, Sizes.SmallCorner))
            .Spaced(Sizes.SmallGap).Padded((Sizes.Gap, 0)).Height(Sizes.Control);

    /// <summary>Gives a shape the edge of a control that waits for input, such as an empty box.</summary>
    public static SceneObject Outlined(SceneObject shape) =>
        shape.Set<Image>(image => (image.BorderWidth, image.BorderColor) = (EdgeWidth, Colors.Outline));

    private static SceneObject Knob(Color color) => new SceneObject("Knob").Background(color, Image.Round).Size(KnobSide);

    // The colours are in the sprites, because behaviours tint these images and expect white to mean untinted.
    private static SceneObject RoundMark() =>
        Picture("Image", ChoiceFrame).Size(MarkSide).Containing(
            Picture("Image", Sprites.Of(Colors.Accent)).Background(Color.White, Image.Round).Fill(MarkSide / 5).Inactive());

    private static SceneObject ToggleLine(string name, bool on, Action<bool>? onChange, SceneObject onMark, SceneObject? offMark,
        params IEnumerable<SceneObject?> children) =>
        Row(children).Named(name).Spaced(Sizes.MediumGap).MinSize(Sizes.Touch, Sizes.Touch).Background(Color.Clear, Sizes.SmallCorner)
            .With(new Toggle { IsOn = on, OnMark = onMark, OffMark = offMark, Changed = onChange, Colors = ToggleStates });
}
