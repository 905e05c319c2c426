namespace Aldimor.Games.Labirinth;

/// <summary>Lets the ball be heard as it rolls, and as it meets a hedge.</summary>
public sealed class BallSoundManager : ContactBehaviour
{
    /// <summary>Units a second.</summary>
    private const float AudibleSpeed = 1;

    public SoundSource rollingBallSound = null!, impactBallSound = null!;

    protected override void OnUpdate()
    {
        if (Object.Require<RigidBody>().Velocity.Length() <= AudibleSpeed)
            rollingBallSound.Stop();
        else if (!rollingBallSound.IsPlaying && !Time.IsPaused)
            rollingBallSound.Play();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.Tag == Maze.HedgeTag)
            impactBallSound.Play();
    }
}
