namespace Aldimor.Games;

/// <summary>Counts the seconds before play, with a beep for each. It runs in game time, so a pause holds it.</summary>
internal sealed class CountdownDial(GameEffects effects) : Behaviour
{
    public Text seconds = null!;
    public Image ring = null!;

    private float left = MathF.Floor(MiniGame.CountdownSeconds);
    private int shown = -1;

    protected override void OnLateUpdate()
    {
        left = Math.Max(0, left - Time.Delta);
        ring.FillAmount = left / MiniGame.CountdownSeconds;
        var whole = (int)MathF.Ceiling(left);
        if (whole == shown)
            return;

        shown = whole;
        seconds.Value = $"{whole}";
        effects.Play(whole > 0 ? GameSounds.Beep : GameSounds.Go);
    }
}
