namespace Tarvo.Tests;

/// <summary>
/// Code finds objects, pages, menus and dialogs by name, so a name that no scene builds fails here rather than in the middle of a session.
/// The names are read where they are written: at every parameter, property and field that is marked as carrying one.
/// </summary>
public sealed class MenuNameTests : AppTest
{
    /// <summary>The page that the questions end on. Nothing asks them at present, and no page of this application is that page.</summary>
    private static readonly string[] Undeclared = ["choicePage"];

    /// <summary>
    /// The pages of the older flows that nothing opens at present, and that no scene holds: the profile's, the questions' and the
    /// notices'.
    /// </summary>
    private static readonly string[] Unreached =
        [
            PatientDataPage.Id, DashboardPage.Id, ProfilePage.Id, ObjectivePage.Id, OnboardingPage.Id, NotificationPage.Id, QuestionPage.Id,
            .. Undeclared,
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

    /// <summary>
    /// Objects whose names are put together where they are built: a card of the recap's, from a side, and the notes of the partner home's
    /// breathing and speech tiles, from the tiles' names.
    /// </summary>
    private static readonly string[] Composed = ["expValueLeft", "expValueRight", "StartRespiratoryNote", "StartLogopedicNote"];

    [Fact]
    public void Every_name_that_code_writes_where_a_name_is_marked_is_built_by_a_scene()
    {
        var uses = NamedArguments.In(typeof(I18nMgr).Assembly, typeof(Stage).Assembly);
        var built = Built(uses.Where(use => use.Mark is NewObjectNameAttribute).SelectMany(use => use.Texts!));
        HashSet<string> unbuilt = [.. Unbuilt, .. Composed];
        Assert.Contains(uses, use => use is { Mark: PageNameAttribute, Texts: [SessionRecapPage.Id] } && use.Site.EndsWith(".nextSequence"));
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

    /// <summary>
    /// A menu opens a page by the id that the page's class declares, which its object is built with; from the menu's start on, the object
    /// carries the class's name, and is found by that.
    /// </summary>
    [Fact]
    public void Every_page_is_built_under_the_id_that_it_declares_in_a_menu_that_renames_it_and_no_two_declare_one()
    {
        var pages = SceneCatalog.Builders.Values.SelectMany(build => build()).OfType<SceneObject>()
            .SelectMany(root => root.SelfAndDescendants(includeInactive: true)).Where(member => member.Get<Page>() is not null and not Modal)
            .ToList();
        Assert.Contains(pages, page => page.Name == RepetitionPage.Id && page.Get<RepetitionPage>() is not null);

        List<string> faults = [.. PageIds.Declared.Where(page => page.Value is null).Select(page => $"{page.Key.Name} declares no id")];
        faults.AddRange(PageIds.Declared.Where(page => page.Value is not null).GroupBy(page => page.Value)
            .Where(pages => pages.Count() > 1).Select(pages => $"{string.Join(" and ", pages.Select(page => page.Key.Name))} share {pages.Key}"));
        foreach (var page in pages)
        {
            var type = page.Get<Page>()!.GetType();
            if (page.Name != PageIds.Of(type))
                faults.Add($"{type.Name} is built as {page.Name}, not as the id that it declares");
            if (Ancestors(page).All(above => above.Get<Menu>() is null))
                faults.Add($"{page.Name} lies in no menu, which would give its object its class's name");
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject member)
    {
        for (var above = member.Parent; above is not null; above = above.Parent)
            yield return above;
    }

    /// <summary>
    /// For each kind of name, whether a scene builds one so named; for a page, one that a page declares too. An object is found by the
    /// name that it has once its menu has begun, or by a path of such names: a page's or a menu's is its class's.
    /// </summary>
    /// <param name="named">The names that code builds objects with.</param>
    private static Dictionary<Type, Func<string, bool>> Built(IEnumerable<string> named)
    {
        var objects = SceneCatalog.Builders.Values.SelectMany(build => build()).OfType<SceneObject>()
            .SelectMany(root => root.SelfAndDescendants(includeInactive: true)).ToList();
        HashSet<string> declared = [.. PageIds.Declared.Values.OfType<string>(), .. Undeclared];
        HashSet<string> pages = [.. Unreached, .. objects.Where(member => member.Get<Page>() is not null).Select(member => member.Name)];
        pages.IntersectWith(declared);
        HashSet<string> menus = [nameof(GamesMainMenu), .. objects.Where(member => member.Get<Menu>() is not null).Select(member => member.Name)];
        HashSet<string> modals = [.. objects.Where(member => member.Get<Modal>() is not null).Select(member => member.Name)];
        HashSet<string> renamed = [.. objects.Where(member => member.Name != Started(member)).Select(member => member.Name)];
        HashSet<string> names = [.. named.Where(name => !renamed.Contains(name)), .. objects.Select(Started)];
        return new()
        {
            [typeof(PageNameAttribute)] = pages.Contains,
            [typeof(MenuNameAttribute)] = menus.Contains,
            [typeof(ModalNameAttribute)] = modals.Contains,
            [typeof(ObjectNameAttribute)] = path => path.Split('/').All(names.Contains),
        };

        static string Started(SceneObject member) =>
            (member.Get<Page>() ?? (Component?)member.Get<Menu>()) is { } named ? named.GetType().Name : member.Name;
    }
}
