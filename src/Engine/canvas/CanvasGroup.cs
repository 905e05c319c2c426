namespace Tarvo.Engine.UI;

/// <summary>Fades or locks an object together with everything below it.</summary>
public sealed class CanvasGroup : CanvasComponent
{
    /// <summary>Multiplies the opacity of each graphic below, one by one.</summary>
    public float Alpha { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>When false the controls below do nothing, though they look as before.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
