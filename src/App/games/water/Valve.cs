using Aldimor.Games.Water;

namespace Aldimor.MobileApplication.Logics.GameActors;

/// <summary>The valve of one liquid. On a mark, a stream or a layer of the glass it only names the liquid.</summary>
public sealed class Valve : Behaviour
{
    private const float HighlightScale = 1.1f, AttentionScale = 1.6f;
    private const float GrowthPerFrame = 0.01f, ShrinkPerFrame = 0.1f;
    private const float LargeSeconds = 0.25f, HintSeconds = 0.5f;
    private const float IdleAlpha = 0.2f;

    public WaterGameManager.Liquid liquid = new();
    public WaterGameManager mgr = null!;
    public SceneObject hintObject = null!;

    /// <summary>The handle.</summary>
    public WorldSprite rotationValve = null!;

    /// <summary>The handle when highlighted, and otherwise.</summary>
    public Art[] sprites = [];

    public void highlight(bool on)
    {
        StopAllRoutines();
        hintObject.SetActive(on);
        Object.Scaled(on ? HighlightScale : 1);
        var badge = Object.Require<WorldSprite>();
        badge.Color = badge.Color.WithAlpha(on ? 1 : IdleAlpha);
        rotationValve.Art = sprites[on ? 0 : 1];
    }

    /// <summary>Draws the eye to this valve. Meanwhile no valve follows the joint.</summary>
    public void valveChanged() => StartRoutine(DrawAttention());

    private IEnumerator DrawAttention()
    {
        hintObject.SetActive(false);
        mgr.canRotate = false;
        while (Transform.LocalScale.X <= AttentionScale)
        {
            Transform.LocalScale += new Vector3(GrowthPerFrame);
            yield return null;
        }

        yield return Wait.RealSeconds(LargeSeconds);
        while (Transform.LocalScale.X > 1)
        {
            Transform.LocalScale -= new Vector3(ShrinkPerFrame);
            yield return null;
        }

        hintObject.SetActive(true);
        yield return Wait.RealSeconds(HintSeconds);
        mgr.canRotate = true;
    }
}
