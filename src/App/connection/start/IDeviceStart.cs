namespace Aldimor.Connection;

/// <summary>A home button that connects a device before it opens what the patient pressed it for.</summary>
public interface IDeviceStart
{
    /// <summary>A press is being handled: the device is being looked for, or has just been found.</summary>
    bool wasButtonPressed { get; }

    /// <summary>Whether the device is the ring rather than the motion sensor; null for a button that connects nothing.</summary>
    bool? StartsRing { get; }

    /// <summary>
    /// The press still waits for its device: a link that the plugin holds meanwhile (the other device's, or one that the start is about
    /// to drop and make again) is not the one that the patient waits for. The home's pill and the pressed card both tell this one state.
    /// </summary>
    bool IsLooking => wasButtonPressed && (!VornLib.IsLinked || ConnectSensor.appDevMgr.Alive()?.isO2Ring != StartsRing);
}
