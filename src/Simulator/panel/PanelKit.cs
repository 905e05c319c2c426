namespace Tarvo.Simulator;

/// <summary>Lines for the simulator's panel. Each keeps showing the value that it stands for, whoever changes that.</summary>
public static class PanelKit
{
    private const float SliderCaptionWidth = 240;

    public static SceneObject Switch(string name, string text, Func<bool> read, Action<bool> write) =>
        Kit.Switch(name, text: text, on: read(), onChange: write).Ref(out Toggle toggle).Live(() => toggle.SetSilently(read()));

    /// <summary>A line of buttons that share its width.</summary>
    public static SceneObject Buttons(params IEnumerable<(string Name, string Text, Action OnClick)> buttons) =>
        Kit.Row(buttons.Select(button => Kit.QuietButton(button.Name, text: button.Text, onClick: button.OnClick).Flex()))
            .Spaced(Sizes.TinyGap);

    /// <param name="caption">The words for a value, such as "Battery 85%".</param>
    public static SceneObject Slider(string name, Func<int, string> caption, int min, int max, Func<int> read, Action<int> write) =>
        Kit.Row(
            Kit.Body(name + "Text").Showing(() => caption(read())).Width(SliderCaptionWidth),
            Kit.Slider(name, min, max, read(), wholeNumbers: true, value => write((int)value))
                .Ref(out Slider slider).Live(() => slider.SetSilently(read())).Flex());

    extension(SceneObject target)
    {
        /// <summary>Runs the action now and once a frame, for as long as the object shows.</summary>
        public SceneObject Live(Action refresh)
        {
            refresh();
            return target.With(new Refresher(refresh));
        }

        /// <summary>Keeps the piece's text up to date.</summary>
        public SceneObject Showing(Func<string> words) => target.Ref(out Text text).Live(() => text.Value = words());
    }

    private sealed class Refresher(Action refresh) : Behaviour
    {
        /// <summary>It only follows what other code changes.</summary>
        protected override TimeSpan? StillUntil => Stillness.Forever;

        protected override void OnLateUpdate() => refresh();
    }
}
