using Aldimor.Games.Water;
using static Aldimor.Games.Water.SetMaterialLiquid;
using static Aldimor.Games.Water.WaterGameManager;

namespace Aldimor.MobileApplication.Logics.GameActors;

/// <summary>A glass that holds liquids in layers.</summary>
public sealed class Glass : Behaviour
{
    private const int CalmingFrames = 120;
    private const float CalmTurbulence = 0.03f, CalmingPerFrame = 0.008f;

    /// <summary>The layers in the order of pouring. Each has a <see cref="Valve"/> that names its liquid, and a child "foam".</summary>
    public required SetMaterialLiquid[] sprites;

    /// <summary>1 is full; nothing stops it there.</summary>
    public float currFill;

    /// <summary>The layer poured last.</summary>
    private int currColor;

    /// <summary>The foam of the next layer is still to be shown.</summary>
    private bool fristTimeColor = true;
    private int turbolenceCoolDown;

    public float liquiDimension => sprites[0].rect.Height;

    public void empty()
    {
        currFill = 0;
        foreach (var layer in sprites)
        {
            layer.material.SetFloat(Fill, 0).SetFloat(Turbulence, 0);
            Foam(layer).SetActive(false);
        }
    }

    /// <param name="amount">A share of the glass.</param>
    public void addLiquid(Liquid liquid, float amount, int layer)
    {
        var poured = sprites[layer];
        currFill += amount;
        poured.material.SetFloat(Fill, currFill).SetFloat(Turbulence, liquid.maxTurbolence).SetColor(Tint, liquid.color);
        poured.Object.Require<Valve>().liquid.type = liquid.type;
        turbolenceCoolDown = CalmingFrames;
        if (fristTimeColor)
        {
            Foam(poured).SetActive(true);
            Foam(poured).Require<FoamInGlass>().color = liquid.color.B;
            fristTimeColor = false;
        }

        if (layer == currColor)
            return;

        Foam(sprites[currColor]).SetActive(false);
        fristTimeColor = true;
        currColor = layer;
    }

    public void addLiquidFrom(Valve valve, float amount, int layer) => addLiquid(valve.liquid, amount, layer);

    /// <summary>The height of that liquid's top, from 0 to 1.</summary>
    public float getFill(Liquid liquid) => Maths.Clamp01(getLiquidMaterial(liquid.type)?.GetFloat(Fill) ?? 0);

    protected override void OnEnable() => empty();

    protected override void OnUpdate()
    {
        if (turbolenceCoolDown <= 1)
            return;

        turbolenceCoolDown--;
        foreach (var material in sprites.Select(layer => layer.material))
            material.SetFloat(Turbulence, Maths.Lerp(material.GetFloat(Turbulence), CalmTurbulence, CalmingPerFrame));
    }

    private static SceneObject Foam(SetMaterialLiquid layer) => layer.Object.Child("foam");

    private Material? getLiquidMaterial(LiquidType type) => getLiquid(type)?.material;

    private SetMaterialLiquid? getLiquid(LiquidType type) =>
        sprites.FirstOrDefault(layer => layer.Object.Require<Valve>().liquid.type == type);
}
