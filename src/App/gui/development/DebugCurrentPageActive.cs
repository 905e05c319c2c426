/*
 * Rebuilds the list on every update, so it follows the pages as they open and close; disabling
 * clears textContent but leaves the last list in FeedbackText.
 */
namespace Aldimor.GUI;

/// <summary>Lists on screen which of some pages are active.</summary>
public sealed class DebugCurrentPageActive : Behaviour
{
    public SceneObject[] PagesToControl = [];
    public Text FeedbackText = null!;

    public string textContent { get; private set; } = "";

    protected override void OnUpdate() =>
        FeedbackText.Value = textContent =
            $"=== {Name}\n" + string.Concat(PagesToControl.Where(page => page.IsActive).Select(page => page.Name + "\n"));

    protected override void OnDisable() => textContent = "";
}
