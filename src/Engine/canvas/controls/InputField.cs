using System.Globalization;
using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Which characters a field takes from the user. A decimal takes a comma too, and keeps it as a point.</summary>
public enum InputKind { Any, Integer, Decimal, Alphanumeric, Email }

/// <summary>Text that the user edits, shown in a <see cref="Label"/> with a caret and a selection.</summary>
public class InputField : Control, IDragHandler
{
    private const char Bullet = '•';
    private const float CaretWidth = 3;
    private const int BlinkFrames = 32;
    private const int DoubleTapFrames = 24;

    private string value = "";
    private int caret, anchor;
    private long lastMoveFrame, lastTapFrame = -DoubleTapFrames;
    private bool caretLit;
    private SKPoint scroll;

    /// <summary>The field sets its value, wrapping and clipping. A field without one is edited unseen.</summary>
    public Text? Label { get; set => Show(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set => Show(ref field, value); }

    /// <summary>Setting another value calls <see cref="Changed"/>. Null reads back as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>Shows bullets, and lets nothing be copied.</summary>
    public bool IsPassword { get; set => Show(ref field, value); }

    /// <summary>Wraps, and lets Enter start a new line.</summary>
    public bool Multiline { get; set => Show(ref field, value); }

    public InputKind Kind { get; set; }

    /// <summary>The most characters that the user may enter; 0 for any number.</summary>
    public int Limit { get; set; }

    public Color SelectionColor { get; set; } = Color.Hex("#2D88ADB0");

    public Action<string>? Changed { get; set; }

    /// <summary>
    /// Called when the field loses the focus, however that happens. After Enter, the key still reads as having gone down.
    /// </summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Called after <see cref="EditEnded"/> when it was Enter that ended the edit.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>The number of characters before the caret. Setting it drops the selection.</summary>
    public int Caret
    {
        get => caret;
        set => MoveCaret(value, selecting: false);
    }

    public string Selection => value[SelectionStart..SelectionEnd];

    internal override bool TakesText => true;

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionEnd => Math.Max(caret, anchor);

    public void SetSilently(string? text)
    {
        Show(ref value, text ?? "");
        (caret, anchor) = (Math.Min(caret, value.Length), Math.Min(anchor, value.Length));
    }

    public void SelectAll()
    {
        Caret = 0;
        MoveCaret(value.Length, selecting: true);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var index = IndexAt(pointer.Position);
        if (Time.Frame - lastTapFrame < DoubleTapFrames && index == caret)
            SelectAll();
        else
            MoveCaret(index, Input.IsDown(Key.Shift));
        lastTapFrame = Time.Frame;
    }

    // An upright drag on a single line is meant for the form around it.
    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        Multiline || Vector2.Abs(pointer.Position - pointer.PressPosition) is var moved && moved.X > moved.Y;

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), selecting: true);

    internal override void OnFocusChanged(bool focused)
    {
        if (focused)
            Caret = value.Length;
        else
            EditEnded?.Invoke(value);
    }

    internal override void OnText(string text)
    {
        var (before, after) = (value[..SelectionStart], value[SelectionEnd..]);
        var accepted = "";
        foreach (var rune in text.ReplaceLineEndings("\n").EnumerateRunes())
        {
            var next = Kind == InputKind.Decimal && rune.Value == ',' ? "." : rune.ToString();
            if (Limit > 0 && before.Length + accepted.Length + next.Length + after.Length > Limit)
                break;
            if (Accepts(next[0], before + accepted, after))
                accepted += next;
        }
        if (accepted.Length > 0)
            Replace(accepted);
    }

    internal override void OnKey(Key key)
    {
        if (Input.IsDown(Key.Control) && !Input.IsDown(Key.Alt) && key is Key.A or Key.C or Key.V or Key.X)
            Shortcut(key);
        else if (key is Key.Backspace or Key.Delete)
            Erase(forwards: key == Key.Delete);
        else if (key == Key.Enter && Multiline)
            OnText("\n");
        else if (key is Key.Enter or Key.Escape)
            EndEdit(submit: key == Key.Enter);
        else if (Destination(key) is { } index)
            MoveCaret(index, Input.IsDown(Key.Shift));
    }

    protected override void OnUpdate() => Change(ref caretLit, IsFocused && (Time.Frame - lastMoveFrame) / BlinkFrames % 2 == 0);

    private bool Accepts(char character, string before, string after) => Kind switch
    {
        _ when char.IsControl(character) => character == '\n' && Multiline,
        InputKind.Integer or InputKind.Decimal when before.Length == 0 && after.StartsWith('-') => false,
        InputKind.Integer or InputKind.Decimal when character == '-' => before.Length == 0,
        InputKind.Decimal when character == '.' => !before.Contains('.') && !after.Contains('.'),
        InputKind.Integer or InputKind.Decimal => char.IsAsciiDigit(character),
        InputKind.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        InputKind.Email => !char.IsWhiteSpace(character),
        _ => true,
    };

    private void Shortcut(Key key)
    {
        if (key == Key.A)
            SelectAll();
        else if (key == Key.V)
            OnText(Input.Clipboard);
        else if (!IsPassword && caret != anchor)
            Input.Clipboard = Selection;
        if (key == Key.X && !IsPassword)
            Replace("");
    }

    private void Erase(bool forwards)
    {
        if (caret == anchor)
            caret = Step(forwards);
        Replace("");
    }

    private void EndEdit(bool submit)
    {
        Focus.Set(null);
        if (submit)
            Submitted?.Invoke(value);
    }

    private void Replace(string text)
    {
        var (start, before) = (SelectionStart, value);
        SetSilently(value[..start] + text + value[SelectionEnd..]);
        Caret = start + text.Length;
        if (value != before)
            Changed?.Invoke(value);
    }

    private int? Destination(Key key) => key switch
    {
        Key.Left or Key.Right when caret != anchor && !Input.IsDown(Key.Shift) => key == Key.Left ? SelectionStart : SelectionEnd,
        Key.Left or Key.Right => Step(forwards: key == Key.Right),
        Key.Up or Key.Down when Multiline && Label?.Placed is { } placed && placed.CharacterBox(caret) is var cell =>
            placed.IndexAt(new SKPoint(cell.Left, cell.MidY + (key == Key.Up ? -cell.Height : cell.Height))),
        Key.Home or Key.Up => 0,
        Key.End or Key.Down => value.Length,
        _ => null,
    };

    /// <summary>The next place for the caret: past a whole character with its accents, or with Control past a word.</summary>
    private int Step(bool forwards)
    {
        var stops = StringInfo.ParseCombiningCharacters(value).Where(index => !Input.IsDown(Key.Control) || StartsWord(index));
        return forwards ? stops.FirstOrDefault(index => index > caret, value.Length) : stops.LastOrDefault(index => index < caret);
    }

    private bool StartsWord(int index) =>
        !IsPassword && index > 0 && char.IsWhiteSpace(value[index - 1]) && !char.IsWhiteSpace(value[index]);

    private void MoveCaret(int index, bool selecting)
    {
        caret = Math.Clamp(index, 0, value.Length);
        if (!selecting)
            anchor = caret;
        lastMoveFrame = Time.Frame;
        Repaint();
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (Label == null)
            return value.Length;
        var (local, rect) = (Label.Object.FromScreen(screenPoint), Label.Transform.Rect);
        return Label.Placed.IndexAt(new SKPoint(local.X - rect.X, rect.Max.Y - local.Y) + scroll);
    }

    private void Show<T>(ref T target, T changed)
    {
        Change(ref target, changed);
        Placeholder?.Enabled = value.Length == 0;
        if (Label is not { } label)
            return;
        (label.Rich, label.Wrap, label.Ellipsis, label.MinFontSize, label.Editor) = (false, Multiline, false, 0, DrawEditing);
        label.VerticalAlign = Multiline ? Align.Start : Align.Center;
        label.Value = IsPassword ? new string(Bullet, value.Length) : value;
    }

    private void DrawEditing(SKCanvas canvas, SKRect box, Color color)
    {
        var placed = Label!.Placed;
        var cell = placed.CharacterBox(caret);
        scroll = IsFocused ? ScrollToShow(cell, placed.CharacterBox(value.Length), box) : default;
        canvas.ClipRect(SKRect.Inflate(box, CaretWidth, 0));
        canvas.Translate(-scroll.X, -scroll.Y);
        if (!IsFocused)
            return;

        var highlight = Paints.Fill(SelectionColor.WithAlpha(SelectionColor.A * color.A));
        highlight.IsAntialias = false;
        for (var i = SelectionStart; i < SelectionEnd; i++)
            canvas.DrawRect(placed.CharacterBox(i), highlight);
        if (caretLit && caret == anchor)
            canvas.DrawRect(cell.Left - CaretWidth / 2, cell.Top, CaretWidth, cell.Height, Paints.Fill(color));
    }

    /// <summary>Keeps the caret in the box, and leaves no more room after the end than it must.</summary>
    private SKPoint ScrollToShow(SKRect cell, SKRect end, SKRect box) => Multiline
        ? new SKPoint(0, Maths.Clamp(MathF.Min(scroll.Y, MathF.Max(0, end.Bottom - box.Bottom)), cell.Bottom - box.Bottom, cell.Top))
        : new SKPoint(Maths.Clamp(MathF.Min(scroll.X, MathF.Max(0, end.Left - box.Right)), cell.Left - box.Right, cell.Left), 0);
}
