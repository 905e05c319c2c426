namespace Aldimor.Vorn.Devices;

/// <summary>A BLE motion sensor. The plugin owns its link, and a component on a kept object of its own polls for its packets.</summary>
public abstract class BleInputDevice<TComponent> : InputDevice where TComponent : BleSensorComponent, new()
{
    /// <summary>Resets the plugin, which holds one link at a time.</summary>
    protected BleInputDevice(string identifier, DeviceParams parameters) : base(identifier, parameters) => VornLib.instance.reset();

    public SceneObject? sensorGO { get; private set; }

    /// <summary>Null once the sensor has been released.</summary>
    protected TComponent? Poller => sensorGO.Alive()?.Get<TComponent>();

    public override void Restart() => Poller?.Restart();

    /// <summary>Makes the measure, and the polling object, which is named after the decoder.</summary>
    protected void Open<TDecoder>()
    {
        // The object of an earlier connection would be found in place of the new one, and poll for a measure that nobody reads.
        var name = typeof(TDecoder).Name;
        Stage.Find(name)?.DestroyNow();

        measure = AbsMeasure.mFactory(typeof(TDecoder), mParams)!;
        sensorGO = Stage.Keep(new SceneObject(name));
        sensorGO.Add<TComponent>().StartWatching(identifier, measure);
    }
}
