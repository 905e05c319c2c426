namespace Aldimor.GUI;

public delegate void IntEvent(int value);

/// <summary>Makes its object one of a row of numbered choices.</summary>
public sealed class OnPointerClickDetection : Behaviour, IClickHandler
{
    /// <summary>Raised with the object's place among its siblings, counted from 1.</summary>
    public event IntEvent? clickDetected;

    public void OnClick(PointerEvent pointer) => clickDetected?.Invoke(Object.SiblingIndex + 1);
}
