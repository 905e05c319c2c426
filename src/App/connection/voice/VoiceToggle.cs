/*
 * Loads the patient's voice setting whenever the switch is enabled, and writes it back at each
 * click.
 */
namespace Aldimor.Connection;

/// <summary>A switch for the current patient's stored voice preference.</summary>
public sealed class VoiceToggle : ToggleSlider
{
    private const string Table = "patient_settings";

    public void OnClick()
    {
        switchState();
        DB.Current.Edit(Table, new() { ["uid"] = User.id, ["voice"] = currState }, new() { ["uid"] = User.id });
    }

    /// <summary>
    /// A patient without a row starts with the switch off; a stored flag or any non-zero number
    /// turns it on.
    /// </summary>
    protected override void OnEnable() =>
        setStartState(DB.Current.First(Table, ["voice"], new() { ["uid"] = User.id }) is { } row
            && (row.Flag("voice") || row.Int("voice") != 0));
}
