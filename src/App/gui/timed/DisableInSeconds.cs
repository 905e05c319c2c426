namespace Aldimor.GUI;

/// <summary>Hides its object a while after each time it is shown.</summary>
public sealed class DisableInSeconds : Behaviour
{
    public float seconds = 2;

    /// <summary>
    /// Shows the object for its whole while, or hides it. Shown again while it still shows, as a notice of a second failure in a row
    /// is, it would otherwise vanish when the first while ends.
    /// </summary>
    public static void Show(SceneObject shown, bool show)
    {
        shown.SetActive(false);
        shown.SetActive(show);
    }

    protected override void OnEnable() => After(seconds, () => Object.SetActive(false));
}
