namespace Aldimor.Games.Water;

/// <summary>The foam of a layer: it swells on the rising liquid, and sinks away once that is still. A full glass ends at y = 0.</summary>
public sealed class FoamInGlass : Behaviour
{
    private const float LeastReducer = -0.75f;
    private const float SwellPerSecond = 0.5f;

    /// <summary>How far under the surface it starts.</summary>
    public float reducer = 0.1f;

    /// <summary>The blue of the liquid, from 0 to 1, which tints the foam.</summary>
    public float color;

    private Material liquid = null!;
    private float currReducer;
    private float startY;
    private float oldFill;

    protected override void OnStart()
    {
        liquid = Object.Parent!.Require<SetMaterialLiquid>().material;
        startY = Transform.Position.Y;
        currReducer = reducer;
    }

    protected override void OnLateUpdate()
    {
        var fill = liquid.GetFloat(SetMaterialLiquid.Fill);
        if (fill > 1 || fill == oldFill)
        {
            Transform.Position -= Vector3.UnitY * Time.Delta;
            currReducer = reducer;
            return;
        }

        Transform.Position = Transform.Position with { Y = startY - fill * startY - currReducer };
        oldFill = fill;
        if (currReducer > LeastReducer)
            currReducer -= SwellPerSecond * Time.Delta;
    }
}
