namespace Aldimor.MobileApplication.Logics.Sounds;

/// <summary>
/// Lets a ball be heard as it knocks and rolls. An object named "divider" also speeds it up, and one tagged "Finish" takes it out of play.
/// </summary>
public sealed class CollisionSound : ContactBehaviour
{
    private const float DividerGain = 1.1f;

    /// <summary>The speed at which rolling is at its loudest.</summary>
    private const float FullFrictionSpeed = 10;
    private const float LowestFrictionPitch = 0.5f;

    public SoundClip? collisionClip;
    public SoundClip? frictionClip;

    /// <summary>A knock is heard above this speed.</summary>
    public float magnitude = 3.5f;

    private SoundSource? frictionSound;
    private SoundSource? collisionSound;

    protected override void OnStart()
    {
        frictionSound = Object.Add(new SoundSource { Clip = frictionClip, Loop = true, Volume = 0, PlayOnEnable = false });
        collisionSound = Object.Add(new SoundSource { Clip = collisionClip, PlayOnEnable = false });
        if (frictionClip != null)
            frictionSound.Play();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (Enabled && contact.Speed > magnitude)
            collisionSound?.Play();
        SpeedUpOnDivider(contact);
        if (contact.Other.Tag == "Finish")
            Object.SetActive(false);
    }

    protected override void OnContactStay(Contact contact)
    {
        SpeedUpOnDivider(contact);
        frictionSound?.Volume = contact.Speed / FullFrictionSpeed;
        frictionSound?.Pitch = contact.Speed / FullFrictionSpeed + LowestFrictionPitch;
    }

    private void SpeedUpOnDivider(Contact contact)
    {
        if (contact.Other.Name == "divider")
            Object.Require<RigidBody>().Velocity *= DividerGain;
    }
}
