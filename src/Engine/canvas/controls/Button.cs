namespace Tarvo.Engine.UI;

public class Button : Clickable
{
    /// <summary>Add to it with +=, or assign it to replace every listener.</summary>
    public Action? Clicked { get; set; }

    private protected override void Activate() => Clicked?.Invoke();
}
