namespace Aldimor.GUI;

/// <summary>The eye beside a password field. Its icon shows what the next tap will do.</summary>
public sealed class SwichIcon : Behaviour
{
    public required Sprite visible;
    public required Sprite notVisible;
    public ShowPass showPass = null!;

    public void Switch() => Object.Require<Image>().Sprite = showPass.ShowHide() == ShowPass.PasswordInput ? visible : notVisible;
}
