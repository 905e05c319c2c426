namespace Tarvo.Engine.UI;

/// <summary>One of several texts, picked from a list that a tap opens. The list is "DropdownList", its rows "option0", "option1"…</summary>
public class Dropdown : Clickable
{
    private const int MostRows = 7;
    private const float Margin = 12;
    private const float NarrowestList = 320;

    private int index;
    private Popup? list;

    /// <summary>Shows the chosen option.</summary>
    public Text? Label
    {
        get;
        set => (field = value)?.Value = Chosen;
    }

    /// <summary>Setting it copies the texts and keeps the index where it can.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetSilently(index);
        }
    } = [];

    /// <summary>Within the options. Setting another value calls <see cref="Changed"/>.</summary>
    public int Index
    {
        get => index;
        set
        {
            var before = index;
            SetSilently(value);
            if (index != before)
                Changed?.Invoke(index);
        }
    }

    /// <summary>Empty when there are no options.</summary>
    public string Chosen => Options.ElementAtOrDefault(index) ?? "";

    public Action<int>? Changed { get; set; }

    public bool IsOpen => list is { IsRunning: true };

    public void SetSilently(int chosen)
    {
        index = Math.Max(0, Math.Min(chosen, Options.Count - 1));
        Label?.Value = Chosen;
    }

    public void Close() => list.Alive()?.Close();

    private protected override void Activate()
    {
        if (IsOpen || Options.Count == 0)
            return;
        var rows = new SceneObject("options",
            Options.Select((text, i) => Popup.Choice($"option{i}", text, i == index, () => Pick(i), Align.Start)))
            .Column(padding: new Insets(Right: Options.Count > MostRows ? Margin : 0)).Dock(Edge.Top);
        var view = new ScrollView { Content = rows };
        var place = ListPlace();
        var panel = new SceneObject("panel", new SceneObject("view", rows).With(view).Fill(Margin))
            .With(Popup.Plate(PopupStyle.Current.Surface)).At(Anchor.BottomLeft, place.X, place.Y).Size(place.Width, place.Height);
        list = Popup.Open("DropdownList", panel, Object);
        view.Reveal(rows.Child(index));
        if (IsFocused)
            rows.Child(index).Require<Button>().Select();
    }

    private void Pick(int chosen)
    {
        var byKeyboard = Focus.Current != null;
        Close();
        if (byKeyboard)
            Select();
        Index = chosen;
    }

    /// <summary>Below the control where there is room, else above it, and always on the screen.</summary>
    private Rect ListPlace()
    {
        // Half a row shows that the list goes on.
        var height = (Options.Count > MostRows ? MostRows - 0.5f : Options.Count) * PopupStyle.Current.RowHeight + 2 * Margin;
        var own = Object.ScreenRect;
        var size = new Vector2(MathF.Max(own.Width, NarrowestList), height);
        var corner = new Vector2(own.X, own.Y - Margin >= height ? own.Y - Margin - height : own.Max.Y + Margin);
        return new Rect(Vector2.Clamp(corner, Vector2.Zero, Canvas.Screen.Size - size), size);
    }
}
