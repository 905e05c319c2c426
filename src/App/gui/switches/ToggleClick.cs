namespace Aldimor.GUI;

/// <summary>A vertical two-way switch, with the children "Image", "UpText" and "DownText".</summary>
public sealed class ToggleClick : TwoWaySwitch
{
    public bool up = true;

    protected override bool IsFirst { get => up; set => up = value; }

    protected override Vector3 TowardsFirst => Vector3.UnitY;

    protected override (string First, string Second) Labels => ("UpText", "DownText");

    protected override Color ChosenColor => Palette.cyan;
}
