namespace Aldimor.GUI;

/// <summary>A horizontal two-way switch, with the children "Image", "LeftText" and "RightText".</summary>
public sealed class ToggleHorClick : TwoWaySwitch
{
    public bool left = true;

    protected override bool IsFirst { get => left; set => left = value; }

    protected override Vector3 TowardsFirst => -Vector3.UnitX;

    protected override (string First, string Second) Labels => ("LeftText", "RightText");

    protected override Color ChosenColor => Color.White;
}
