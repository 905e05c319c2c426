// A namespace of its own keeps the name from clashing with System.Version in every file.
namespace Aldimor.Storage.About;

/// <summary>Shows "Version: 2.3.1" in the text of its object.</summary>
public sealed class Version : Behaviour
{
    protected override void OnEnable() => Object.Require<Text>().Value = $"{I18nMgr.instance._("VERSION")}: {BuildSettings.Current.Version}";
}
