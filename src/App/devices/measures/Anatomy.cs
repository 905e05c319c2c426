namespace Aldimor.Vorn.Devices.Measure;

/// <summary>The anatomical plane of an angle.</summary>
public enum Planes { FRONTAL, HORIZONTAL, SAGITTAL }

/// <summary>Where the sensor should sit on the body. It selects the reference orientation and how each plane is read.</summary>
public enum SensPosition { STAND_FORWARD, STAND_LEFT, STAND_RIGHT, LAY_UP, LAY_DOWN, LAY_LEFT, LAY_RIGHT, FOOT_SUPINE }

/// <summary>The patient's posture during a calibration.</summary>
public enum BodyPos { STAND, SIT, LYING_UP, LYING_LEFT, LYING_RIGHT }

/// <summary>The segment that carries the sensor.</summary>
public enum SensArrangement { ARMS, LEGS, BACK }

/// <summary>Whether the sensor faces forwards or sideways.</summary>
public enum SensOrientation { O_FRONTAL, O_LATERAL }

/// <summary>The places in a triple of Euler angles.</summary>
public enum EulerAngles { ROLL, PITCH, YAW }
