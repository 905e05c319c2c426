namespace Aldimor.Patient;

/// <summary>The button that leaves the settings. It discards the choices that were not saved.</summary>
public sealed class BackFromSettings : Behaviour
{
    public void OnClick()
    {
        if (!Helper.Require("SaveButton").Require<Button>().Interactable)
            return;

        var stored = Json.Read<ConfigData>(File.ReadAllText(Config.filepath));
        var running = Helper.ConfigData();

        // Voice commands go back with the music, or both could end up on.
        var tried = running.language;
        (running.music, running.speechComands, running.language) = (stored.music, stored.speechComands, stored.language);
        I18nMgr.instance.setLocale(Helper.CurrentLocale());
        Helper.Retranslate();

        // The language that was tried has fetched the symptoms in its words.
        if (tried != running.language)
            Helper.Require("UpdateAssets").Require<AssetsUpdater>().FetchSymptoms();
    }
}
