namespace Tarvo.Engine.UI;

/// <summary>Keeps at most one of its toggles on. A toggle joins through <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap on the toggle that is on switches it off.</summary>
    public bool AllowNone { get; set; }

    /// <summary>The toggle that is on.</summary>
    public Toggle? Chosen => Members.Find(toggle => toggle is { IsOn: true, IsDestroyed: false });

    internal List<Toggle> Members { get; } = [];

    public void SwitchAllOff() => SwitchOff(except: null, notify: true);

    internal void SwitchOff(Toggle? except, bool notify)
    {
        Members.RemoveAll(toggle => toggle.IsDestroyed);
        foreach (var toggle in Members.FindAll(toggle => toggle != except))
            toggle.Set(false, notify);
    }
}
