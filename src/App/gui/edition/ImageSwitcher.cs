/*
 * Picks the picture once, at creation, by searching the product name for an edition's name.
 */
namespace Aldimor.GUI;

/// <summary>Gives its object's image the picture of the running edition.</summary>
public sealed class ImageSwitcher : Behaviour
{
    public required Sprite tarvoImage;
    public required Sprite pulmovitaImage;

    protected override void OnCreate()
    {
        var product = BuildSettings.Current.ProductName;
        // The partner's name is tried first; when neither name occurs, the image stays as it was.
        if (product.Contains(Edition.PartnerName))
            Object.Require<Image>().Sprite = pulmovitaImage;
        else if (product.Contains(Edition.StandardName))
            Object.Require<Image>().Sprite = tarvoImage;
    }
}
