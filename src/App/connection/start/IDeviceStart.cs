namespace Aldimor.Connection;

/// <summary>A home button that connects a device before it opens what the patient pressed it for.</summary>
public interface IDeviceStart
{
    /// <summary>A press is being handled: the device is being looked for, or has just been found.</summary>
    bool wasButtonPressed { get; }

    /// <summary>Whether the device is the ring rather than the motion sensor; null for a button that connects nothing.</summary>
    bool? StartsRing { get; }
}
