namespace Tarvo.Engine.UI;

/// <summary>A control that is on or off: a check box, a switch or, in a group, one of several choices.</summary>
public class Toggle : Clickable
{
    private bool isOn;

    /// <summary>Setting another value calls <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Action<bool>? Changed { get; set; }

    /// <summary>An object that is active while the toggle is on.</summary>
    public SceneObject? OnMark
    {
        get;
        set => (field = value)?.SetActive(isOn);
    }

    /// <summary>An object that is active while the toggle is off.</summary>
    public SceneObject? OffMark
    {
        get;
        set => (field = value)?.SetActive(!isOn);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
            if (isOn)
                value?.SwitchOff(except: this, notify: true);
        }
    }

    public void SetSilently(bool on) => Set(on, notify: false);

    internal void Set(bool on, bool notify)
    {
        if (!Change(ref isOn, on))
            return;
        OnMark?.SetActive(on);
        OffMark?.SetActive(!on);
        if (on)
            Group?.SwitchOff(except: this, notify);
        if (notify)
            Changed?.Invoke(on);
    }

    private protected override void Activate() => IsOn = !isOn || Group is { AllowNone: false };
}
