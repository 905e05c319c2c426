namespace Aldimor.Core;

/// <summary>
/// A language of the home scenes' settings panel: a tap switches to it at once, and the panel's save button stores it. Its children are
/// the label "Text", the frame "Image" with the mark "Image" inside, and "SpinnerImage". "LanguageBlockImage" covers the panel meanwhile.
/// </summary>
public sealed class LanguageButtonHome : LanguageSwitch
{
    private const string MarkPath = "Image/Image";

    private static readonly Color OfflineTint = Color.White.WithAlpha(0.2f);

    /// <summary>Shown while the tablet is offline: it says why the languages cannot be tapped.</summary>
    public SceneObject? offlineHint;

    private Dictionary<Graphic, Color>? ownColors;

    /// <summary>Whether the button last showed the tablet online; null until it is first shown.</summary>
    private bool? shownOnline;

    protected override string UpdaterName => "UpdateAssets";

    public void OnClick()
    {
        Configure();
        Object.Child(MarkPath).SetActive(true);
        foreach (var other in otherButtons)
            other.Child(MarkPath).SetActive(false);
        Cover(true);
        UpdateTranslations();
        save.Require<Button>().Interactable = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowNetwork(Tarvo.Engine.Web.Network.IsReachable);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Tarvo.Engine.Web.Network.IsReachable != shownOnline)
            ShowNetwork(Tarvo.Engine.Web.Network.IsReachable);
    }

    /// <summary>Without a network the new language's files cannot be fetched, so the button is greyed and the hint says why.</summary>
    private void ShowNetwork(bool online)
    {
        shownOnline = online;
        Object.Require<Button>().Interactable = online;
        ownColors ??= ((string[])["Image", MarkPath, "Text"])
            .Select(path => Object.Child(path).Require<Graphic>())
            .ToDictionary(part => part, part => part.Color);
        foreach (var (part, color) in ownColors)
            part.Color = online ? color : OfflineTint;
        offlineHint?.SetActive(!online);
    }

    protected override void OnDownloaded() => Cover(false);

    protected override void ShowChoice() => Object.Child(MarkPath).SetActive(IsConfigured);

    private static void Cover(bool covered) => Helper.Find("LanguageBlockImage")?.SetActive(covered);
}
