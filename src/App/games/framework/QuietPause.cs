namespace Aldimor.Games;

/// <summary>Holds the looping sounds below its object, such as music and engines, while the game is paused.</summary>
internal sealed class QuietPause : Behaviour
{
    private List<SoundSource>? held;

    protected override void OnLateUpdate()
    {
        if (!Time.IsPaused)
        {
            held?.FindAll(source => source.IsRunning).ForEach(source => source.Play());
            held = null;
        }
        else if (held is null)
        {
            held = Object.GetAllInChildren<SoundSource>().FindAll(source => source is { Loop: true, IsPlaying: true });
            held.ForEach(source => source.Pause());
        }
    }
}
