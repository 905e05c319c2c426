namespace Aldimor.GUI;

/// <summary>Mirrors a placement picture, drawn for the right side, when the activity is for the left.</summary>
public sealed class SideImage : Behaviour
{
    protected override void OnEnable()
    {
        if (Base.instance.Alive()?.activityMgr is { trunkOnly: false } session)
            Transform.LocalScale = new Vector3(session.currSide == "left" ? -1 : 1, 1, 1);
    }
}
