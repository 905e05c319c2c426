using static Aldimor.MobileApplication.Managers.GUIMgr;

namespace Aldimor.GUI.Core;

/// <summary>Shows one of the pages below its object at a time. Build it inactive: becoming active enters the current page.</summary>
public class Menu : Behaviour
{
    /// <summary>The pages, by the ids that their objects were built with.</summary>
    protected ComponentCollector<Page> pageCollector = null!;

    /// <summary>The page that is shown, or that will be when the menu is.</summary>
    public Page? currentPage { get; private set; }

    public string? m_CurrPageId { get; private set; }

    private Page CurrentPage => currentPage ?? throw new NullReferenceException("Null current page");

    /// <summary>Names the menu's object after its class, and initialises and hides its pages.</summary>
    public virtual void init()
    {
        Log.Info("Menu init");
        Object.Name = GetType().Name;

        // Collected once: initialising a page renames its object, which would change its id.
        pageCollector ??= new ComponentCollector<Page>(this, getAlsoInactive: true);
        foreach (var page in pageCollector.comps.Values)
        {
            page.init();
            page.Object.SetActive(false);
        }
    }

    /// <exception cref="KeyNotFoundException">The menu has no such page.</exception>
    public void setCurrentPage([PageName] string pageID, bool show)
    {
        currentPage = PageOf(pageID);
        m_CurrPageId = pageID;
        if (show)
            showCurrentPage();
    }

    /// <summary>The page that the menu shows under that id, if it has one.</summary>
    public Page? FindPage([PageName] string pageId) => pageCollector.comps.GetValueOrDefault(pageId);

    public void showCurrentPage()
    {
        Log.Info($"{this} SHOW CURR PAGE: {m_CurrPageId}");
        CurrentPage.enter(Direction.Down);
    }

    public void hideCurrentPage() => CurrentPage.Object.SetActive(false);

    /// <summary>Changes the page after so many seconds, and in a later frame even after none.</summary>
    public virtual void changePageTo([PageName] string pageId, NavMode mode, float delay = 0) => StartRoutine(ChangePage(pageId, mode, delay));

    public void exit() => currentPage?.exit(Direction.Down);

    public virtual void enable(bool toOtherPopup) => currentPage?.enable(addEvents: true, toOtherPopup);

    public virtual void disable() => currentPage?.disable(removeEvent: true);

    public void reset()
    {
        foreach (var page in pageCollector.comps.Values)
        {
            page.reset();
            page.Object.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        Log.Info("Menu enable");

        // The games' flow picks the first page of its main menu itself.
        if (Stage.SceneName != SceneCatalog.Games || Name != MenuNames.Main)
            showCurrentPage();
    }

    private static (Direction Leaving, Direction Entering) DirectionsOf(NavMode mode) => mode switch
    {
        NavMode.Forwards => (Direction.Left, Direction.Right),
        NavMode.Backwards => (Direction.Right, Direction.Left),
        NavMode.Upwards => (Direction.Up, Direction.Down),
        NavMode.Downwards => (Direction.Down, Direction.Up),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    private Page PageOf([PageName] string id) => FindPage(id) ?? throw new KeyNotFoundException("Page ID not present in the path.");

    private IEnumerator ChangePage(string pageId, NavMode mode, float delay)
    {
        yield return Wait.Seconds(delay);
        var next = PageOf(pageId);
        if (pageId == m_CurrPageId)
        {
            Log.Info("Trying to change to the same page.");
            yield return null;
        }

        if (mode != NavMode.ElasticScale)
        {
            var (leaving, entering) = DirectionsOf(mode);
            currentPage?.exit(leaving);
            setCurrentPage(pageId, show: false);
            next.enter(entering);
        }

        m_CurrPageId = pageId;
    }
}
