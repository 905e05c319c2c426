namespace Aldimor.Connection;

/// <summary>
/// The field in which the motion sensor's address is edited. The address is stored as it was typed; one that is begun but not complete
/// is told of above the field, in the place of its hint, for as long as the field holds it, and is not stored. An empty field stands for
/// no sensor, and is stored.
/// </summary>
public sealed class BTAddress : Behaviour
{
    public required Save save;

    /// <summary>The words above the field: where the address is to be found, or that the one in the field is not complete.</summary>
    public required Translation caption;

    /// <summary>Whether the text is an address begun but not complete, which the tablet could never connect to.</summary>
    public static bool IsIncomplete(string text) => text.Trim() != "" && !EnableSensor.IsValidMacAddress(text);

    public void OnChange(string text)
    {
        save.HideRefusal();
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
        var incomplete = IsIncomplete(text);
        caption.Rekey(incomplete ? "SETTINGS_ADDRESS_INCOMPLETE" : "SETTINGS_ADDRESS_HINT");
        caption.Object.Require<Text>().Color = incomplete ? Colors.AlarmText : Colors.Quiet;
    }
}
