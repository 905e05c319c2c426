namespace Aldimor.Games.Labirinth;

/// <summary>A star that the ball takes. It stays gone when its maze comes round again.</summary>
public sealed class StarBehaviour(SoundSource starPickUp) : ContactBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!BallBehaviour.IsBall(other))
            return;

        starPickUp.Play();
        Object.SetActive(false);
    }
}
