namespace Tarvo.Tests;

/// <summary>
/// Code finds objects, pages, menus and dialogs by name, so a name that no scene builds fails here rather than in the middle of a session.
/// The names are read where they are written: at every parameter, property and field that is marked as carrying one.
/// </summary>
public sealed class MenuNameTests : AppTest
{
    /// <summary>
    /// The pages of the older flows that nothing opens at present, and that no scene holds: the profile's, the questions' and the
    /// notices'.
    /// </summary>
    private static readonly string[] Unreached =
        [
            nameof(PatientDataPage), nameof(DashboardPage), nameof(ProfilePage), nameof(ObjectivePage), nameof(OnboardingPage),
            nameof(NotificationPage), nameof(QuestionPage), "choicePage",
        ];

    /// <summary>
    /// Objects that code finds by name and that no text names where objects are built: the sensors' polling objects, named after their
    /// decoders' classes as they connect, and parts of the older core that no scene builds at present, so that finding them finds nothing.
    /// </summary>
    private static readonly string[] Unbuilt =
    [
        nameof(Aldimor.Vorn.Devices.XSens.XSensSensor), nameof(SensorEmulator), nameof(InternetToggle), "ReplayButton", "ZirazeruPanel",
        "LabelPanel", "SensorErrorImage", "OFFLINE_WARNING", "VideoRenderImg", "TgtVideoImage", "needle", "value_label", "zone", "zone2",
    ];

    /// <summary>Objects of a card of the recap, whose names are put together from a side where the card is built.</summary>
    private static readonly string[] Composed = ["expValueLeft", "expValueRight"];

    [Fact]
    public void Every_name_that_code_writes_where_a_name_is_marked_is_built_by_a_scene()
    {
        var uses = NamedArguments.In(typeof(I18nMgr).Assembly, typeof(Stage).Assembly);
        var built = Built(uses.Where(use => use.Mark is NewObjectNameAttribute).SelectMany(use => use.Texts!));
        HashSet<string> unbuilt = [.. Unbuilt, .. Composed];
        Assert.Contains(uses, use => use is { Mark: PageNameAttribute, Texts: [nameof(SessionRecapPage)] } && use.Site.EndsWith(".nextSequence"));
        Assert.Contains(uses, use => use is { Mark: MenuNameAttribute, Texts: [MenuNames.Games] } && use.Site.EndsWith(".showGame"));

        List<string> unknown = [.. uses.Where(use => use is { Texts: not null, Mark: not NewObjectNameAttribute })
            .SelectMany(use => use.Texts!.Where(text => !Known(use.Mark, text)).Select(text => $"{use.Site}: {text}")).Distinct()];
        List<string> unmarked = [.. uses.Where(use => use.PassedOn is not null)
            .Select(use => $"{use.Site} passes {use.PassedOn!.Name} on as a {use.Mark.GetType().Name} without its mark").Distinct()];
        Assert.Empty(unknown.Concat(unmarked));
        Assert.DoesNotContain(Unbuilt, name => built[typeof(ObjectNameAttribute)](name));
        Assert.DoesNotContain(unbuilt, name => !uses.Any(use => use.Texts?.Contains(name) == true));

        bool Known(NameReferenceAttribute mark, string text) => built[mark.GetType()](text) || mark is ObjectNameAttribute && unbuilt.Contains(text);
    }

    /// <summary>A page is opened by the name of its object, and found by it: one name, its class's, from the start.</summary>
    [Fact]
    public void Every_page_that_a_scene_builds_is_named_after_its_class()
    {
        var pages = SceneCatalog.Builders.Values.SelectMany(build => build()).OfType<SceneObject>()
            .SelectMany(root => root.SelfAndDescendants(includeInactive: true)).Where(member => member.Get<Page>() is not null).ToList();
        Assert.Contains(pages, page => page.Name == nameof(RepetitionPage));
        Assert.Empty(pages.Where(page => page.Name != page.Get<Page>()!.GetType().Name).Select(page => page.Name));
    }

    /// <summary>For each kind of name, whether a scene builds one so named; for an object, a path of such names.</summary>
    /// <param name="named">The names that code builds objects with.</param>
    private static Dictionary<Type, Func<string, bool>> Built(IEnumerable<string> named)
    {
        var objects = SceneCatalog.Builders.Values.SelectMany(build => build()).OfType<SceneObject>()
            .SelectMany(root => root.SelfAndDescendants(includeInactive: true)).ToList();
        HashSet<string> pages = [.. Unreached, .. objects.Where(member => member.Get<Page>() is not null).Select(member => member.Name)];
        HashSet<string> menus = [nameof(GamesMainMenu), .. objects.Where(member => member.Get<Menu>() is not null).Select(member => member.Name)];
        HashSet<string> modals = [.. objects.Where(member => member.Get<Modal>() is not null).Select(member => member.Name)];
        HashSet<string> names = [.. named, .. objects.Select(member => member.Name)];
        return new()
        {
            [typeof(PageNameAttribute)] = pages.Contains,
            [typeof(MenuNameAttribute)] = menus.Contains,
            [typeof(ModalNameAttribute)] = modals.Contains,
            [typeof(ObjectNameAttribute)] = path => path.Split('/').All(names.Contains),
        };
    }
}
