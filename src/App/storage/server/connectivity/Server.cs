namespace Aldimor.Storage;

/// <summary>Shows the configured server address in the input field of its object.</summary>
public sealed class Server : Behaviour
{
    protected override void OnEnable()
    {
        var address = Helper.ConfigData().server;
        Log.Info(address);
        Object.Require<InputField>().Value = address;
    }
}
