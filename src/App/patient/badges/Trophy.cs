using Aldimor.Storage.Legacy;

namespace Aldimor.GUI.Core;

/// <summary>The progress toward a trophy's next level. It has the images "hexagon" and "icon", and the text "trhDesc".</summary>
public sealed class Trophy : Widget
{
    private ComponentCollector<Image> m_Images = null!;
    private ComponentCollector<Text> m_Texts = null!;

    public override void init()
    {
        m_Images = new ComponentCollector<Image>(this, getAlsoInactive: true);
        m_Texts = new ComponentCollector<Text>(this, getAlsoInactive: true);
    }

    /// <summary>A trophy that has passed its last level shows as full.</summary>
    public void fill(TrophyPatient trophy)
    {
        init();
        var target = trophy.getCurrTargetQuantity();
        m_Images["hexagon"].Material!.SetFloat("_Angle", target > 0 ? (float)trophy.quantity / target : 1);
        m_Images["icon"].Sprite = trophy.getIcon() ?? Sprites.Of(Icons.Trophy);
        m_Texts["trhDesc"].Value = I18nMgr.instance._(trophy.getStructure()?.description);
    }
}
