namespace Aldimor.Vorn.Devices.Measure;

/// <summary>The measure of the Quib sensor, which sends an orientation and nothing else.</summary>
public sealed class QuibMeasure(int freq, bool upsideDown, bool stream, PacketType pktType) : BleMeasure(freq, upsideDown, stream, pktType)
{
    public override void removeCalibration(string keyID)
    {
        if (!DropCalibration(keyID))
            LogMgr.LogWarning("Try to remove an unexistent calibration");
    }

    protected override float getAngleO(Planes anglePlane, bool addCalib, SensPosition ideal)
    {
        if (quatIG is not null)
            Log.Info($"TEST - getAngleO function - idealPos: {ideal} anglePlane: {anglePlane}");
        return base.getAngleO(anglePlane, addCalib, ideal);
    }

    protected override void calibrateAO(string identifier, CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb)
    {
        Log.Info("CALIBRATION");
        base.calibrateAO(identifier, calibParams, evt =>
        {
            calCb(evt);
            if (evt is CalibPass)
                LogMgr.Log("CALIBRATED WITH QUATERNION");
        });
    }
}
