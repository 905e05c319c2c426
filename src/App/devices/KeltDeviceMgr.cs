namespace Aldimor.Vorn;

/// <summary>
/// Owns the open sensors, by address and by code, and forwards commands and the plugin's reports to them. A command for a code or an
/// address that it does not hold does nothing. Off the stage it is an empty manager with no bridge.
/// </summary>
public sealed class KeltDeviceMgr : MonoSubject, MonoObserver
{
    private const int OldestLog = 20;
    private const int MillisecondsToClose = 200;
    private const int MillisecondsBeforeReset = 1000;
    private const float SecondsBetweenOpenings = 5;
    private const string NotClosable = "Device not present in closable devices.";

    // The two are not kept in step: a code may name an address whose device has gone, and a device may have lost its code.
    private readonly OrderedDictionary<string, InputDevice> mDevices = [];
    private readonly OrderedDictionary<SensorCode, string> mDevNameMap = [];

    /// <summary>A device that gives up reports <see cref="DevStatus.NotConnected"/> through it.</summary>
    public delegate void OpenDevCB(string identifier, DevStatus status);

    /// <summary>Called on the calibration's worker.</summary>
    public delegate void CalibDevCB(CalibEvent evt);

    public enum DeviceVendors { EXEL, ALDIMOR, QUIB, XSENS }

    public static SensorCode numberToCode(int number) => number is >= 1 and <= 5
        ? SensorCode.S1 + (number - 1)
        : throw new ArgumentOutOfRangeException(nameof(number), number, "Sensors are numbered from 1 to 5.");

    public static SensorCode StringToCode(string type) => type is ['s' or 'S', var digit]
        ? numberToCode(digit - '0')
        : throw new ArgumentOutOfRangeException(nameof(type), type, "Sensors are named from s1 to s5.");

    public static int codeToNumber(SensorCode code) => code is >= SensorCode.S1 and <= SensorCode.S5
        ? code - SensorCode.S1 + 1
        : throw new ArgumentOutOfRangeException(nameof(code), code, "Only S1 to S5 have a number.");

    public InputDevice? device(SensorCode code) => mDevNameMap.TryGetValue(code, out var identifier) ? device(identifier) : null;

    public InputDevice? device(string identifier) => mDevices.GetValueOrDefault(identifier);

    /// <summary>S1 when no code names the address.</summary>
    public SensorCode getCodeFromId(string identifier) => mDevNameMap.FirstOrDefault(entry => entry.Value == identifier).Key;

    public string[] getSensorsInState(DevStatus status) => [.. mDevices.Keys.Where(identifier => mDevices[identifier].isInStatus(status))];

    /// <summary>False once all these sensors are open and every device is either idle or has given up.</summary>
    public bool hasPendingInits(SensorCode[] sensors) =>
        mDevices.Count == 0
        || mDevices.Count != mDevNameMap.Count
        || !sensors.All(mDevNameMap.ContainsKey)
        || mDevices.Values.Any(opened => opened.status is not (DevStatus.Idle or DevStatus.NotConnected));

    /// <summary>Makes the device and starts it. One that held the address before is dropped without being closed.</summary>
    public void openDevice(string identifier, SensorCode code, DeviceParams parameters)
    {
        if (InputDevice.iDeviceFactory(identifier, parameters, processOpenStatus) is not { } opened)
            return;

        mDevNameMap[code] = identifier;
        mDevices[identifier] = opened;
        opened.init();
    }

    public void openSequential(string[] ids, SensorCode[] codes, DeviceParams[] parameters)
    {
        if (ids.Length == codes.Length && ids.Length == parameters.Length)
            StartRoutine(OpenEach());
        else
            LogMgr.LogError("Open sequential: unconsistent params");

        IEnumerator OpenEach()
        {
            for (var i = 0; i < ids.Length; i++)
            {
                openDevice(ids[i], codes[i], parameters[i]);
                yield return Wait.Seconds(SecondsBetweenOpenings);
            }
        }
    }

    public void play(SensorCode code) => device(code)?.resume();

    public void play(string identifier) => device(identifier)?.resume();

    /// <summary>Closes the device; <see cref="stopOpened"/> only pauses.</summary>
    public void stop(SensorCode code) => device(code)?.close();

    public void stop(string identifier) => device(identifier)?.close();

    public void playOpened() => ForEachDevice(opened => opened.resume());

    public void stopOpened() => ForEachDevice(opened => opened.pause());

    public void updateParams(SensorCode code, DeviceParams newParams, bool save) => device(code)?.updateParams(newParams, save);

    public void calibrate(SensorCode[] codes, CalibParams calibParams, CalibDevCB calCB)
    {
        foreach (var code in codes)
            device(code)?.calibrate(calibParams, calCB);
    }

    public void resetCalibration(string keyID) => ForEachDevice(opened => opened.removeCalibration(keyID));

    public void close(SensorCode code, bool remove)
    {
        if (!mDevNameMap.TryGetValue(code, out var identifier))
        {
            LogMgr.LogWarning(NotClosable);
            return;
        }

        close(identifier, remove);
        if (remove)
            mDevNameMap.Remove(code);
    }

    public void close(string identifier, bool remove)
    {
        if (device(identifier) is not { } opened)
        {
            LogMgr.LogWarning(NotClosable);
            return;
        }

        opened.close();
        if (remove)
            mDevices.Remove(identifier);
    }

    /// <summary>Closes and forgets every device. It blocks while each link winds down.</summary>
    public void closeAll() => ForgetAll(opened =>
    {
        opened.close();
        opened.dispose();
        Clock.Sleep(MillisecondsToClose);
    });

    public void powerOff(SensorCode code)
    {
        if (mDevNameMap.Remove(code, out var identifier))
            powerOff(identifier);
    }

    public void powerOff(string identifier)
    {
        device(identifier)?.powerOff();
        mDevices.Remove(identifier);
    }

    public void powerOffAll() => ForgetAll(opened => opened.powerOff());

    public void deepClean()
    {
        closeAll();
        Clock.Sleep(MillisecondsBeforeReset);
        LogMgr.Log("Reset Bluetooth layers");
        VornLib.instance.reset();
    }

    /// <summary>Switches the plugin to the Xsens family.</summary>
    public void SetXSens()
    {
        if (!VornLib.Exists)
        {
            Log.Error("Vorn not initialized");
            return;
        }

        Log.Info("Setting Sensor XSens");
        VornLib.instance.SetXSensOn();
    }

    public void update(string message, NotifyArgs args)
    {
        if (message == ChangeState && args is ChangeStateArgs change)
            device(change.identifier)?.updateStatus(change.stateType);
    }

    protected override void OnCreate()
    {
        RotateLogs();

        // A bridge of the sign-in scene may still be registered. It goes with that scene, and the sensors need one that stays.
        VornLib.Reset();
        VornLib.AddTo(Object.AddChild(new SceneObject(nameof(VornLib))));
        VornLib.instance.attach(this);
    }

    protected override void OnQuit() => deepClean();

    private static void processOpenStatus(string identifier, DevStatus status)
    {
        if (status == DevStatus.NotConnected)
            LogMgr.Log("Won't connect {0}", identifier);
    }

    /// <summary>Makes each of the plugin's logs one number older, which frees the newest name.</summary>
    private static void RotateLogs()
    {
        try
        {
            for (var age = OldestLog; age > 0; age--)
            {
                if (File.Exists(VornLib.LogFile(age - 1)))
                    File.Move(VornLib.LogFile(age - 1), VornLib.LogFile(age), overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e);
        }
    }

    private void ForEachDevice(Action<InputDevice> command) => mDevices.Values.ToList().ForEach(command);

    private void ForgetAll(Action<InputDevice> farewell)
    {
        ForEachDevice(farewell);
        mDevices.Clear();
        mDevNameMap.Clear();
    }
}
