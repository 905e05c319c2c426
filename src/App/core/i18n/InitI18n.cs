namespace Aldimor.Core;

/// <summary>Loads the translations of the configured language, in the scenes that have no <see cref="Base"/> to do it.</summary>
public sealed class InitI18n : Behaviour
{
    protected override void OnCreate() => I18nMgr.instance.init(I18nMgr.ApplicationTag, Helper.CurrentLocale());
}
