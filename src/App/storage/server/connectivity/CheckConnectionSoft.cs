namespace Aldimor.Storage;

/// <summary>Disables its button if there is no network when it first shows.</summary>
public sealed class CheckConnectionSoft : Behaviour
{
    protected override void OnStart()
    {
        if (!Network.IsReachable)
            Object.Require<Button>().Interactable = false;
    }
}
