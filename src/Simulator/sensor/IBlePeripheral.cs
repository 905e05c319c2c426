namespace Tarvo.Simulator;

/// <summary>A device that the simulated plugin can find and connect.</summary>
public interface IBlePeripheral
{
    /// <summary>Switched on and near enough. A link breaks when this turns false, and comes back by itself when it is true again.</summary>
    bool IsInRange { get; }
}

/// <summary>The kinds of device that the plugin can be told to look for.</summary>
public enum BleFamily { Quib, XSens, Ring }
