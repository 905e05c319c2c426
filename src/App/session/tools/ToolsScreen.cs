/*
 * Builds the two pages that list tools, one through the parameterless Build and one through
 * BeforeGame. Both give their page a dictionary of tile templates and pass it to the private
 * Build, which lays out header, tiles, footer and notice. While the tree is built, its Ref calls
 * fill fields of the page and of the RemoveToolCtrl, so both exist before the first child does.
 */
namespace Aldimor.Session;

/// <summary>The pages that show the session's tools as tiles.</summary>
internal static class ToolsScreen
{
    private const float UncoverSpeed = 4;
    private const float FadedAlpha = 0.18f;

    // The notice slides from below the screen, low enough that one of the most lines a notice has stays out of sight, to just above the
    // footer, whose length of the session it would half cover, in steps that end there. Heights are from the middle of the page.
    private const float NoticeHidden = -704;
    private const float NoticeShown = -344;
    /// <summary>
    /// The way from -704 to -344 is 360, exactly 30 steps of 12; a change to one of the three
    /// numbers should keep the division even.
    /// </summary>
    private const float NoticeSpeed = 12;
    private const float NoticeWidth = 960;

    /// <summary>
    /// One FadeOut serves twice: the page holds it in fadeOutImage and the cover carries it as a
    /// behaviour. The cover joins the page after the other children.
    /// </summary>
    public static SceneObject Build()
    {
        var page = new ToolsPage { toolTemplates = Tiles() };
        var cover = Kit.Layer("cover").Background(Colors.Ground, 0);
        page.fadeOutImage = new FadeOut { FadeOutImage = cover.Require<Image>(), FadeOutWhenTriggered = true, FadeSpeed = UncoverSpeed };
        return Build(ToolsPage.Id, page).Containing(cover.With(page.fadeOutImage));
    }

    /// <summary>
    /// This page is no ToolsPage, so its footer has no duration and tools.duration is not set here.
    /// </summary>
    public static SceneObject BeforeGame() => Build(PreSessionGamePage.Id, new PreSessionGamePage { toolTemplates = Tiles() });

    private static SceneObject Build(string name, ToolListPage page)
    {
        var tools = new RemoveToolCtrl { popUp = new PopUp { stay = true, yHeightMax = NoticeShown, speed = NoticeSpeed } };
        return Kit.Page(name,
                Kit.Header(Kit.Title("Title"), SpeechIcon.Build().Inactive().Ref(out page.icon), SensorChip.Session()),
                Kit.Stack(Kit.Subheading("toolsText", key: "TOOLS_NEEDED"), Kit.Note("toolsHint", key: "TOOLS_HINT")),
                new SceneObject("shelf", new SceneObject("tools").With(tools, new TileGrid()).Ref(out page.toolParent)).Flex(),
                Kit.Footer(
                    Kit.SecondaryButton("jumpButton", key: "BACK", icon: Icons.ArrowLeft).AsWidget(),
                    Kit.Spacer(),
                    page is ToolsPage ? TimelineScreen.Duration(out tools.duration) : null,
                    Kit.PrimaryButton("nextButton", key: "START", icon: Icons.Play).AsWidget().Ref(out tools.startProgramButton)),
                Kit.Toast("nothingLeft", key: "TOOLS_NOTHING_LEFT", icon: Icons.AlertCircleOutline).MaxWidth(NoticeWidth)
                    .At(Anchor.Center, y: NoticeHidden).With(tools.popUp))
            .With(page);
    }

    /// <summary>
    /// Each type occurs once in ToolArt.Types, since ToDictionary throws on a duplicate key.
    /// </summary>
    private static Dictionary<Activity.Tools.Type, Template> Tiles() =>
        ToolArt.Types.ToDictionary(type => type, type => new Template(type.ToString(), () => Tile(type)));

    /// <summary>
    /// The label's key comes from the enum name, GLASS giving "TOOL_GLASS", so renaming a member
    /// also changes the text it looks up.
    /// </summary>
    private static SceneObject Tile(Activity.Tools.Type type)
    {
        var tile = new ToolTapListener { ToolType = type };
        var picture = ToolArt.Of(type);
        return Kit.Panel("tile",
                new SceneObject("picture",
                    Kit.Picture("icon", picture).Fill().Ref(out tile.IconGObj),
                    Kit.Layer("missing",
                        Kit.Picture("faded", picture).Tinted(Color.White.WithAlpha(FadedAlpha)).Fill(),
                        Kit.Pill("missingLabel", key: "TOOLS_MISSING", color: Colors.AlarmText).At(Anchor.Center))
                        .Ref(out tile.ExcludeFeedbackHObj)).Flex(),
                Kit.Label("label", key: "TOOL_" + type).Centered().Lines(2))
            .Padded(Sizes.SmallGap).Spaced(0).Tappable(tile.OnClick).With(tile);
    }
}
