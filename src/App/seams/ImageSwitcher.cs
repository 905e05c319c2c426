/*
 * Holds two sprites, which an object initializer must set because both are required.
 */
namespace Aldimor;

public class ImageSwitcher : Behaviour
{
    public required Sprite tarvoImage;
    public required Sprite pulmovitaImage;
}
