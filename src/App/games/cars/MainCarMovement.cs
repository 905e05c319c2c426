/*
 * Moves the player's car and keeps the flags, counters and sounds that go with it. Contact
 * callbacks set onGrass and start the Flash routine, which holds incident; OnUpdate then derives
 * state from carSpeed and these flags, and starts the matching sound. OnTriggerExit counts waves,
 * but only while neither flag is set. This class lowers carSpeed and movementSpeed on grass and
 * does not raise them again.
 */
namespace Aldimor.Games.Cars;

/// <summary>The patient's car: its steering, its engine's sounds, and what a crash or the grass does to it.</summary>
public sealed class MainCarMovement : ContactBehaviour
{
    public const string PlayerTag = "Player", EnemyTag = "enemyCar", GrassTag = "grass";
    public const float DegreesPerUnit = 10;

    /// <summary>The most that it moves sideways in a frame.</summary>
    public const float FullStep = 0.2f, CrashedStep = 0.01f;

    private const float CruisingMargin = 0.5f;
    private const float FlashMargin = 0.2f, FlashSeconds = 0.25f, PassSeconds = 1.5f;
    private const int Flashes = 5;
    private const float GrassSpeedShare = 0.35f, GrassBraking = 0.015f, GrassStepLoss = 0.01f, GrassStep = 0.017f;
    private const float YawDegreesPerStep = 90, YawSharePerFrame = 0.2f;

    /// <summary>The lanes' x in the world: the narrow road's three, then the two that widening adds.</summary>
    private static readonly float[] xOffsets = [-4.25f, -2.75f, -1.25f, -5.75f, 0.25f];

    public required GameEffects effects;
    public WorldModel carMaterial = null!;
    public SoundSource idleEngine = null!, acceleratingEngine = null!, atMaxVelocityEngine = null!;
    public SoundSource slowDownGrass = null!, crashSound = null!;
    public carSTATE state;

    /// <summary>The lanes, in the order in which a wave fills them.</summary>
    public List<Vector3> positions = [];
    public float carSpeed;
    public float defaultSpeed;
    public float movementSpeed = FullStep;

    /// <summary>1 on the narrow road, 2 on the wide one.</summary>
    public int lane = 1;

    /// <summary>The waves passed unharmed.</summary>
    public int waves;
    public bool incident;
    public bool onGrass;

    /// <summary>A pass has just been counted; the wave's other cars are part of it.</summary>
    private bool checkTrigger;

    /// <summary>The source that was last started.</summary>
    private SoundSource? sounding;
    private float yaw;

    public enum carSTATE { IDLE, ACCELERATING, ON_GRASS, INCIDENTED, GOING_AT_MAX }

    public void createPositions()
    {
        // The wide road starts with its rightmost lane and ends with its leftmost: x = 0.25,
        // -4.25, -2.75, -1.25, -5.75. The list is a snapshot, so it must be rebuilt after lane
        // changes.
        int[] order = lane == 1 ? [0, 1, 2] : [4, 0, 1, 2, 3];
        positions = [.. order.Select(index => Transform.Position with { X = xOffsets[index] })];
    }

    public void mainCarMovement(float angle)
    {
        // An angle of 20 aims at x = 2, but one call moves at most movementSpeed, whatever the
        // frame time. The old position is kept because the yaw follows the step really made: a
        // full 0.2 aims at 18 degrees, of which each call closes a fifth.
        var from = Transform.LocalPosition;
        Transform.LocalPosition = Maths.MoveTowards(from, new Vector3(angle / DegreesPerUnit, CarsGame.RoadY, 0), movementSpeed);
        yaw = Maths.Lerp(yaw, (Transform.LocalPosition.X - from.X) * YawDegreesPerStep, YawSharePerFrame);
        carMaterial.Transform.LocalRotation = Rotation.Euler(0, yaw, 0);
    }

    /// <summary>
    /// Clearing the field makes the next OnUpdate start the current state's sound afresh.
    /// </summary>
    public void StopAllSounds()
    {
        sounding?.Stop();
        sounding = null;
    }

    public SoundSource? playingAudio() => sounding is { IsPlaying: true } ? sounding : null;

    protected override void OnUpdate()
    {
        // The order decides: standing still beats a crash, and a crash beats grass. When no case
        // matches, the old state stays, which keeps ACCELERATING until its clip has run out by
        // itself.
        if (carSpeed == 0)
            state = carSTATE.IDLE;
        else if (incident || onGrass)
            state = incident ? carSTATE.INCIDENTED : carSTATE.ON_GRASS;
        else if (carSpeed < defaultSpeed - CruisingMargin)
            state = carSTATE.ACCELERATING;
        else if (sounding == acceleratingEngine && sounding is { IsPlaying: false, IsPaused: false })
            state = carSTATE.GOING_AT_MAX;

        var wanted = state switch
        {
            carSTATE.IDLE => idleEngine,
            carSTATE.ACCELERATING => acceleratingEngine,
            carSTATE.ON_GRASS => slowDownGrass,
            carSTATE.INCIDENTED => crashSound,
            _ => atMaxVelocityEngine,
        };
        // This compares with the source last started, even one that has ended, so a clip is not
        // restarted while its state lasts.
        if (wanted == sounding)
            return;

        StopAllSounds();
        sounding = wanted;
        wanted.Play();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.Tag != EnemyTag || incident)
            return;

        effects.Miss((Transform.Position + contact.Other.Transform.Position) / 2 + Vector3.UnitY / 2);
        StartRoutine(Flash());
    }

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Tag != GrassTag)
            return;

        onGrass = true;
        if (carSpeed > GrassSpeedShare * defaultSpeed)
            carSpeed -= GrassBraking;
        // The test comes before the subtraction, so from 0.2 the step falls to about 0.02 and then
        // once more, to about 0.01.
        if (movementSpeed > GrassStep)
            movementSpeed -= GrassStepLoss;
    }

    protected override void OnContactExit(Contact contact)
    {
        if (contact.Other.Tag != GrassTag)
            return;

        onGrass = false;
        // At nearly full speed no case in OnUpdate would replace ON_GRASS, so the state is moved
        // on here.
        state = carSTATE.ACCELERATING;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A car that draws away ahead has not been passed.
        if (other.Tag != EnemyTag || other.Transform.Position.Z > 0 || checkTrigger || onGrass || incident)
            return;

        checkTrigger = true;
        waves++;
        After(PassSeconds, () => checkTrigger = false);
    }

    /// <summary>
    /// Takes 0.2 + 5 × 0.5 + 0.2 = 2.9 seconds, in which further crashes are ignored and no wave is
    /// counted.
    /// </summary>
    private IEnumerator Flash()
    {
        incident = true;
        yield return Wait.Seconds(FlashMargin);
        for (var flash = 0; flash < Flashes; flash++)
        {
            carMaterial.Glow = new Color(1, 0, 0, 1);
            yield return Wait.Seconds(FlashSeconds);
            carMaterial.Glow = Color.Black;
            yield return Wait.Seconds(FlashSeconds);
        }

        yield return Wait.Seconds(FlashMargin);
        incident = false;
        state = carSTATE.ACCELERATING;
    }
}
