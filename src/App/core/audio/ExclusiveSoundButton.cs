namespace Aldimor.Core;

/// <summary>
/// One of the two buttons, on and off, of a sound setting that excludes another: music, or voice commands. It changes the settings in
/// memory, and the panel's save button stores them. Turning this setting on turns the other one off; turning it off again gives back
/// the other one as it was when the button was shown.
/// </summary>
public abstract class ExclusiveSoundButton : Behaviour
{
    private const string MarkPath = "Image/Image";

    public Button save = null!;
    public SceneObject otherButton = null!;

    /// <summary>The value that this button stands for.</summary>
    protected abstract bool Value { get; }

    /// <summary>Whether the other setting was on when the button was shown.</summary>
    protected abstract bool OtherWasOn { get; set; }

    /// <summary>The other setting's on and off buttons.</summary>
    protected abstract (SceneObject On, SceneObject Off) OtherChoices { get; }

    private static ConfigData Settings => Config.Current.configData;

    /// <summary>This setting, in the settings in memory.</summary>
    protected abstract ref bool Own(ConfigData settings);

    /// <summary>The setting that this one excludes.</summary>
    protected abstract ref bool Other(ConfigData settings);

    public void OnClick()
    {
        Log.Info($"{GetType().Name}: {Value}");
        Mark(Object, true);
        Mark(otherButton, false);
        Own(Settings) = Value;

        if (Value ? Other(Settings) : OtherWasOn)
        {
            ref var other = ref Other(Settings);
            other = !Value;
            Mark(OtherChoices.On, other);
            Mark(OtherChoices.Off, !other);
        }

        save.Interactable = true;
    }

    protected override void OnEnable()
    {
        OtherWasOn = Other(Settings);
        Mark(Object, Own(Settings) == Value);
    }

    private static void Mark(SceneObject button, bool chosen) => button.Child(MarkPath).SetActive(chosen);
}
