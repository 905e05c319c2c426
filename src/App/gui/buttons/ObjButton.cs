/*
 * Holds the on/off state of one objective and shows it through the material's opacity and the
 * icon's colour. A click runs twitch, which obeys canActivate, whereas activate and deactivate set
 * the state without asking it. LimitChoice works on a whole group and has to be called again after
 * a change of state, since no method here calls it.
 */
using Aldimor.Storage.Legacy;

namespace Aldimor.GUI.Core;

/// <summary>An objective that a tap switches on and off.</summary>
public sealed class ObjButton : KeltButton, IPressHandler
{
    private const float InactiveAlpha = 0.5f;
    private const int MostChosen = 3;

    public Color focusedColor;
    public Color defaultColor;

    /// <summary>The icon, whose colour shows the state.</summary>
    public Image changeColor = null!;

    public bool canActivate;

    public bool active { get; private set; }

    public int objId { get; set; }

    public static Sprite? getIcon(string spriteName) => Helper.BuiltInSprite("Sprites/" + spriteName);

    /// <summary>Locks the other objectives while three are on.</summary>
    public static void LimitChoice(List<ObjButton> group)
    {
        var isFull = group.Count(objective => objective.active) >= MostChosen;
        // With three on, those three stay unlocked so that one can be switched off again; with two
        // on, every objective is open.
        group.ForEach(objective => objective.canActivate = objective.active || !isFull);
    }

    public override void init()
    {
        command = twitch;
        deactivate();
        mat.SetFloat("_Fill", 1);
        canActivate = true;
    }

    public void twitch()
    {
        if (canActivate)
            Show(!active);
    }

    public void activate() => Show(true);

    public void deactivate() => Show(false);

    public void fill(ObjectiveStructure entity)
    {
        // An icon that isn't found leaves the present picture in place.
        changeColor.Sprite = getIcon(entity.spriteName) ?? changeColor.Sprite;
        Object.GetInChildren<Text>(includeInactive: true)!.Value = I18nMgr.instance._(entity.name);
        objId = entity.id;
    }

    public void OnPointerDown(PointerEvent pointer) => ColorTexts(focusedColor);

    public void OnPointerUp(PointerEvent pointer) => ColorTexts(defaultColor);

    private void Show(bool on)
    {
        active = on;
        mat.SetFloat("_Alpha", on ? 1 : InactiveAlpha);
        changeColor.Color = on ? focusedColor : defaultColor;
    }
}
