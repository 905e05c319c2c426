namespace Aldimor.Connection;

/// <summary>
/// The field in which the motion sensor's address is edited. The address is stored as it was typed; one that the tablet cannot connect to
/// is told of above the field, in the place of its hint, for as long as the field holds it, so that a saved address is no silent refusal.
/// </summary>
public sealed class BTAddress : Behaviour
{
    public required Save save;

    /// <summary>The words above the field: where the address is to be found, or that the one in the field is not complete.</summary>
    public required Translation caption;

    public void OnChange(string text)
    {
        if (text != Helper.ConfigData().address)
            save.HideText();
        Tell(text);
    }

    protected override void OnEnable()
    {
        Object.Require<InputField>().SetSilently(Helper.ConfigData().address);
        Tell(Helper.ConfigData().address);
    }

    private void Tell(string text)
    {
        var incomplete = text.Trim() != "" && !EnableSensor.IsValidMacAddress(text);
        caption.Rekey(incomplete ? "SETTINGS_ADDRESS_INCOMPLETE" : "SETTINGS_ADDRESS_HINT");
        caption.Object.Require<Text>().Color = incomplete ? Colors.AlarmText : Colors.Quiet;
    }
}
