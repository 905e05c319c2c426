using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>Shows, between two sets, that the sensor moves to the other side. Each group has one child for each direction.</summary>
public sealed class NextExerImageSensor : Behaviour
{
    public SceneObject Legs = null!;
    public SceneObject Arms = null!;
    public SceneObject Thighs = null!;
    public SceneObject Feet = null!;
    public SceneObject Wrists = null!;

    public enum SideToSide { LeftToRight, RightToLeft }

    /// <summary>Does nothing for a strap that has no side.</summary>
    public void SetImageAndSide(STRAP_STATE strap, SideToSide direction)
    {
        var group = strap switch
        {
            STRAP_STATE.WRIST => Wrists,
            STRAP_STATE.TIBIA => Legs,
            STRAP_STATE.THIGH => Thighs,
            STRAP_STATE.FOOT => Feet,
            STRAP_STATE.ARM => Arms,
            _ => null,
        };
        if (group == null)
            return;

        foreach (var picture in group.Children)
            picture.SetActive(picture.Name == direction.ToString());
        group.SetActive(true);
    }

    public void ResetChildren()
    {
        foreach (var group in (SceneObject[])[Legs, Arms, Thighs, Feet, Wrists])
            group.SetActive(false);
    }
}
