namespace Aldimor.Storage;

/// <summary>Shows "Ver. 2.3.1" in the text of its object, and follows a change of language at once.</summary>
public sealed class PatientVersion : Behaviour
{
    protected override void OnUpdate() => Object.Require<Text>().Value = $"{I18nMgr.instance._("VER_SHORT")}. {BuildSettings.Current.Version}";
}
