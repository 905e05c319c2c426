namespace Aldimor.Storage;

/// <summary>The button that stores the configuration. The controls of its panel enable it when they change something.</summary>
public sealed class SaveSettings : Behaviour
{
    public void OnClick()
    {
        Config.Current.Write();
        Disable();
    }

    protected override void OnEnable() => Disable();

    private void Disable() => Object.Require<Button>().Interactable = false;
}
