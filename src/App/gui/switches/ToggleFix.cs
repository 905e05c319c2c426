namespace Aldimor.GUI;

/// <summary>Lets a button, such as a check box's label, flip the toggle on its parent.</summary>
public sealed class ToggleFix : Behaviour
{
    protected override void OnStart() => Object.Require<Button>().Clicked += Flip;

    private void Flip()
    {
        var toggle = Object.Parent!.Require<Toggle>();
        toggle.IsOn = !toggle.IsOn;
    }
}
