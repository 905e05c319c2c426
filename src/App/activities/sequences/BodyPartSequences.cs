/*
 * Gives each pairing of strap and patient position its own sealed subclass of RehabSequence, which
 * passes the indication on and hands the base a fixed placement. The classes add no members, so
 * their behaviour comes from the base. WristSeq alone passes a null calibration; the others spell
 * out body position, limbs, calibration key, sensor position, strap and patient position.
 */
using static Aldimor.Activities.ActivityMgr;
using static Aldimor.Activities.Sequences.RehabSequence;
using static Aldimor.Vorn.Devices.Measure.BodyPos;
using static Aldimor.Vorn.Devices.Measure.SensArrangement;
using static Aldimor.Vorn.Devices.Measure.SensPosition;

namespace Aldimor.Activities.Sequences;

// One sequence for each part of the body and position. Each fixes nothing but its placement.

public sealed class ArmSitSeq(Indication indication)
    : RehabSequence(indication, new(SIT, ARMS, "sit", STAND_FORWARD, STRAP_STATE.ARM, POSITION_STATE.SIT_FAR));

/// <summary>
/// Matches what GetCalibrationParameters gives for SENSOR_ARM with CALIB_STAND; the values are
/// written out in both places, so a change to one does not reach the other.
/// </summary>
public sealed class ArmStandSeq(Indication indication)
    : RehabSequence(indication, new(STAND, ARMS, "stand", STAND_FORWARD, STRAP_STATE.ARM, POSITION_STATE.STANDING_CHAIR));

/// <summary>
/// The calibration's body position and the patient's position are separate values: here LYING_UP
/// goes with SIT_FAR.
/// </summary>
public sealed class FootSitSeq(Indication indication)
    : RehabSequence(indication, new(LYING_UP, LEGS, "sit", LAY_UP, STRAP_STATE.FOOT, POSITION_STATE.SIT_FAR));

/// <summary>
/// Differs from FootSitSeq in the patient's position alone; the calibration values, key included,
/// are the same.
/// </summary>
public sealed class FootStandSeq(Indication indication)
    : RehabSequence(indication, new(LYING_UP, LEGS, "sit", LAY_UP, STRAP_STATE.FOOT, POSITION_STATE.STANDING_CHAIR));

/// <summary>
/// Takes FOOT_SUPINE as the sensor position, where the other two foot sequences take LAY_UP.
/// </summary>
public sealed class FootSupineSeq(Indication indication)
    : RehabSequence(indication, new(LYING_UP, LEGS, "supine", FOOT_SUPINE, STRAP_STATE.FOOT, POSITION_STATE.SUPINE));

/// <summary>
/// The catalogue's table pairs the chest with CALIB_STAND only, so this seated trunk placement has
/// no row there.
/// </summary>
public sealed class SitChestSeq(Indication indication)
    : RehabSequence(indication, new(SIT, LEGS, "sit", STAND_FORWARD, STRAP_STATE.TRUNK, POSITION_STATE.SIT_FAR));

public sealed class StandChestSeq(Indication indication)
    : RehabSequence(indication, new(STAND, LEGS, "stand", STAND_FORWARD, STRAP_STATE.TRUNK, POSITION_STATE.STANDING_CHAIR));

public sealed class SupineChestSeq(Indication indication)
    : RehabSequence(indication, new(LYING_UP, LEGS, "stand", STAND_FORWARD, STRAP_STATE.TRUNK, POSITION_STATE.SUPINE));

/// <summary>
/// Seated, the thigh is calibrated with LAY_UP, while the tibia in TibiaTableSeq uses
/// STAND_FORWARD.
/// </summary>
public sealed class ThighSitSeq(Indication indication)
    : RehabSequence(indication, new(SIT, LEGS, "sit", LAY_UP, STRAP_STATE.THIGH, POSITION_STATE.SIT_FAR));

public sealed class ThighStandSeq(Indication indication)
    : RehabSequence(indication, new(STAND, LEGS, "stand", STAND_FORWARD, STRAP_STATE.THIGH, POSITION_STATE.STANDING_CHAIR));

public sealed class ThighSupSeq(Indication indication)
    : RehabSequence(indication, new(LYING_UP, LEGS, "supine", LAY_UP, STRAP_STATE.THIGH, POSITION_STATE.SUPINE));

public sealed class TibiaStandSeq(Indication indication)
    : RehabSequence(indication, new(STAND, LEGS, "stand", STAND_FORWARD, STRAP_STATE.TIBIA, POSITION_STATE.STANDING_CHAIR));

/// <summary>
/// Shares its calibration values with ThighSupSeq, so the strap is what tells the two apart.
/// </summary>
public sealed class TibiaSupineSeq(Indication indication)
    : RehabSequence(indication, new(LYING_UP, LEGS, "supine", LAY_UP, STRAP_STATE.TIBIA, POSITION_STATE.SUPINE));

/// <summary>
/// The one sequence here that puts the patient at TABLE; the other seated ones use SIT_FAR.
/// </summary>
public sealed class TibiaTableSeq(Indication indication)
    : RehabSequence(indication, new(SIT, LEGS, "sit", STAND_FORWARD, STRAP_STATE.TIBIA, POSITION_STATE.TABLE));

public sealed class WristSitSeq(Indication indication)
    : RehabSequence(indication, new(SIT, ARMS, "sit", STAND_FORWARD, STRAP_STATE.WRIST, POSITION_STATE.SIT_FAR));

public sealed class WristStandSeq(Indication indication)
    : RehabSequence(indication, new(STAND, ARMS, "stand", STAND_FORWARD, STRAP_STATE.WRIST, POSITION_STATE.STANDING_CHAIR));

/// <summary>
/// With null in place of the calibration, the location has to be given here, since the longer form
/// is what fills in POCKET.
/// </summary>
public sealed class WristSeq(Indication indication)
    : RehabSequence(indication, new(null, SENSOR_LOCATION.POCKET, STRAP_STATE.WRIST, POSITION_STATE.SIT_FAR));
