namespace Aldimor.GUI;

/// <summary>Hides its object, or its first child, as soon as it is shown.</summary>
public sealed class DisableOnEnable : Behaviour
{
    public bool DisableFirstChild;
    public bool PerformOnce;
    public bool performed;

    protected override void OnEnable()
    {
        if (PerformOnce && performed)
            return;

        (DisableFirstChild ? Object.Child(0) : Object).SetActive(false);
        performed = true;
    }
}
