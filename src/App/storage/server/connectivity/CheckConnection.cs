namespace Aldimor.Storage;

/// <summary>Disables its button and says why when there is no network, unless a patient is signed in, who can go on offline.</summary>
public sealed class CheckConnection : Behaviour
{
    public required SceneObject NoConnectionImg;

    protected override void OnStart()
    {
        Helper.LogV("internet: " + (Network.IsReachable ? "reachable" : "not reachable"));
        if (Network.IsReachable || !SignedIn.IsClinician)
            return;

        Object.Require<Button>().Interactable = false;
        NoConnectionImg.SetActive(true);
    }
}
