namespace Aldimor;

public sealed class ShowPass : Behaviour
{
    /// <summary>True when the field now hides its text.</summary>
    public bool ShowHide() => true;
}
