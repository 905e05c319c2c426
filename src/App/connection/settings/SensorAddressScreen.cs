namespace Aldimor.Connection;

/// <summary>The field for the motion sensor's address.</summary>
internal static class SensorAddressScreen
{
    /// <param name="save">It goes on the screen's save button, which calls its <see cref="Save.OnClick"/>.</param>
    public static SceneObject Field(Save save)
    {
        var address = new BTAddress { save = save, caption = null! };
        var input = Kit.Input("BTInput", text: "00:00:00:00:00:00", onChange: address.OnChange, icon: Icons.Bluetooth).With(address);
        var field = Kit.Field(input, key: "SETTINGS_ADDRESS_HINT");
        address.caption = field.Child("BTInputLabel").Require<Translation>();
        return field;
    }
}
