namespace Aldimor.GUI;

/// <summary>Keeps the two end pieces of a three-part button half as wide as the button is high, while sizes are tried out.</summary>
public sealed class ProvaButtonEditTime : Behaviour
{
    protected override void OnUpdate()
    {
        var parts = Object.Child(0);
        foreach (var end in (Transform[])[parts.Child(0).Transform, parts.Child(2).Transform])
            end.SizeDelta = end.SizeDelta with { X = Transform.Size.Y / 2 };
    }
}
