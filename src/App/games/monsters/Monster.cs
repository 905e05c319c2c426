namespace Aldimor.Games.Monsters;

/// <summary>A monster on its shelf. It is tagged for as long as it is a target still to find.</summary>
public sealed class Monster(IReadOnlyList<Art> sprites) : Actor
{
    public const string TargetTag = "targetMonster", NoTag = "Untagged";

    private const float PulseSeconds = 0.7f, PulseGrowthPerSecond = 0.6f;

    /// <summary>The place of its shelf in the grid, from 1.</summary>
    public int id;

    public SceneObject picture = null!;

    /// <summary>Shows while it is highlighted.</summary>
    public SceneObject halo = null!;

    public void setSprite(int number)
    {
        id = number;
        MonstersArt.ShowAtScale(picture, Rng.Shared.Pick(sprites));
        Object.Tag = NoTag;
    }

    public void setYouAreATarget() => Object.Tag = TargetTag;

    /// <param name="state">Whether it shines through the dark.</param>
    /// <param name="avoidTag">It is a target no longer.</param>
    public void hightlight(bool state, bool avoidTag, bool sound)
    {
        picture.Require<WorldSprite>().Order = state ? MonstersGame.ShiningMonsterOrder : MonstersGame.MonsterOrder;
        halo.SetActive(state);
        if (avoidTag)
            Object.Tag = NoTag;
        if (sound)
            Object.Require<SoundSource>().Play();
    }

    public IEnumerator pulseMonster()
    {
        var scale = Transform.LocalScale;
        for (var elapsed = 0f; elapsed < PulseSeconds; elapsed += Time.Delta)
        {
            Transform.LocalScale += new Vector3(PulseGrowthPerSecond * Time.Delta);
            yield return null;
        }

        Transform.LocalScale = scale;
    }
}
