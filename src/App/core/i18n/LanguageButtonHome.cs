namespace Aldimor.Core;

/// <summary>
/// A language of the home scenes' settings panel: a tap switches to it at once, and the panel's save button stores it. Its children are
/// the label "Text", the frame "Image" with the mark "Image" inside, and "SpinnerImage". "LanguageBlockImage" covers the panel meanwhile.
/// </summary>
public sealed class LanguageButtonHome : LanguageSwitch
{
    private const string MarkPath = "Image/Image";

    private static readonly Color OfflineTint = Color.White.WithAlpha(0.2f);

    private Dictionary<Graphic, Color>? ownColors;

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

        // Without a network the new language's files cannot be fetched.
        var online = Tarvo.Engine.Web.Network.IsReachable;
        Object.Require<Button>().Interactable = online;
        ownColors ??= ((string[])["Image", MarkPath, "Text"])
            .Select(path => Object.Child(path).Require<Graphic>())
            .ToDictionary(part => part, part => part.Color);
        foreach (var (part, color) in ownColors)
            part.Color = online ? color : OfflineTint;
    }

    protected override void OnDownloaded() => Cover(false);

    protected override void ShowChoice() => Object.Child(MarkPath).SetActive(IsConfigured);

    private static void Cover(bool covered) => Helper.Find("LanguageBlockImage")?.SetActive(covered);
}
