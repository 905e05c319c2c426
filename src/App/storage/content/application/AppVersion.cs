namespace Aldimor.Storage;

/// <summary>Shows the bare version, as in "2.3.1", in the text of its object.</summary>
public sealed class AppVersion : Behaviour
{
    protected override void OnEnable() => Object.Require<Text>().Value = BuildSettings.Current.Version;
}
