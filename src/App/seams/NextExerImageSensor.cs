/*
 * Takes the strap state and the direction for a picture in one call, with a separate call to reset
 * the children.
 */
namespace Aldimor;

public sealed class NextExerImageSensor : Behaviour
{
    public enum SideToSide { LeftToRight, RightToLeft }

    public void SetImageAndSide(ActivityMgr.STRAP_STATE strap, SideToSide direction)
    {
    }

    public void ResetChildren()
    {
    }
}
