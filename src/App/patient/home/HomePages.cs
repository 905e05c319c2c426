namespace Aldimor.Patient;

/// <summary>
/// Keeps exactly one of its object's children shown: the pages beside the side menu. Anyone opens a page by activating it; when the
/// open one hides itself, the first comes back.
/// </summary>
public sealed class HomePages : Behaviour
{
    private SceneObject? current;

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnLateUpdate()
    {
        var pages = Object.Children;
        current ??= pages[0];
        current = pages.LastOrDefault(page => page != current && page.IsActiveSelf) ?? (current.IsActiveSelf ? current : pages[0]);
        foreach (var page in pages)
            page.SetActive(page == current);
    }
}
