namespace Aldimor.Look;

/// <summary>Whether a menu item, a tab or a list row shows as the chosen one.</summary>
public sealed class Highlight : Behaviour
{
    private readonly Action<bool> restyle;

    internal Highlight(Action<bool> restyle)
    {
        this.restyle = restyle;
        restyle(false);
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
                restyle(field = value);
        }
    }

    /// <summary>When set, it decides <see cref="IsOn"/> in every frame.</summary>
    public Func<bool>? Condition { get; set; }

    /// <summary>Switches this one on and its siblings off.</summary>
    public void Choose()
    {
        foreach (var sibling in Object.Parent?.Children ?? [Object])
            sibling.Get<Highlight>()?.IsOn = sibling == Object;
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnLateUpdate() => IsOn = Condition?.Invoke() ?? IsOn;
}
