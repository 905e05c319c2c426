namespace Aldimor.Connection;

/// <summary>Shows the configuration's Quib flag in its object's toggle, which changes nothing.</summary>
public sealed class Quib : Behaviour
{
    protected override void OnStart() => Object.Require<Toggle>().SetSilently(Helper.ConfigData().quib);
}
