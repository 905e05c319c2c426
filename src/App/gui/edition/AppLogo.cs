namespace Aldimor.GUI;

/// <summary>Replaces the logo in its object's image in the partner's own product.</summary>
public sealed class AppLogo : Behaviour
{
    public required Sprite otherLogo;

    protected override void OnStart()
    {
        if (BuildSettings.Current.ProductName == Edition.PartnerName)
            Object.Require<Image>().Sprite = otherLogo;
    }
}
