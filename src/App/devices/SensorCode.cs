namespace Aldimor.Vorn;

/// <summary>The slot a device is opened under: one of the five Exel sensors, or a BLE motion sensor.</summary>
public enum SensorCode { S1, S2, S3, S4, S5, QUIB, XSens }
