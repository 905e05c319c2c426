namespace Aldimor.GUI.Core;

/// <summary>
/// One screen of a <see cref="Menu"/>. It is entered (active and listening) or left; while a modal covers it, it is active but disabled.
/// Its object is built with the id that its page declares (<c>public const string Id</c>), and its menu opens it by that id; from
/// <see cref="init"/> on the object carries its class's name, which code finds it by. The widgets below a page need object names of
/// their own, and so do its texts.
/// </summary>
public abstract class Page : Widget
{
    private const int BytesPerMebibyte = 1024 * 1024;

    /// <summary>The widgets below the page, as <see cref="init"/> found them.</summary>
    protected ComponentCollector<Widget> m_Widgets = null!;

    /// <summary>The texts below the page, as <see cref="init"/> found them.</summary>
    protected ComponentCollector<Text> m_Texts = null!;

    private CanvasGroup m_CanvasGroup => field ??= Object.Get<CanvasGroup>() ?? Object.Add<CanvasGroup>();

    /// <summary>Initialises the widgets, finds the texts, and names the page's object after its class.</summary>
    public override void init()
    {
        Log.Info("Page init: " + GetType().Name);
        m_Widgets = new ComponentCollector<Widget>(this, getAlsoInactive: true);
        foreach (var widget in m_Widgets.comps.Values)
            widget.init();
        m_Texts = new ComponentCollector<Text>(this, getAlsoInactive: true);
        Object.Name = GetType().Name;
        translate();
    }

    public virtual void enter(GUIMgr.Direction dir)
    {
        Object.SetActive(true);
        enable(addEvents: true, toOtherPopup: false);

        // In the background: a blocking collection would show as a stutter at every change of page.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        Log.Info($"{GC.GetTotalMemory(forceFullCollection: false) / BytesPerMebibyte} MB used");
    }

    public virtual void exit(GUIMgr.Direction dir)
    {
        Object.SetActive(false);
        disable(removeEvent: true);
    }

    /// <summary>Lets the page take touches and run again.</summary>
    /// <param name="toOtherPopup">The modal above closed because another one follows.</param>
    public virtual void enable(bool addEvents, bool toOtherPopup)
    {
        m_CanvasGroup.Interactable = m_CanvasGroup.BlocksPointer = true;
        if (addEvents)
            acceptEvents();
        Enabled = true;
    }

    /// <summary>Stops the page's touches and its updates. Its routines go on.</summary>
    public virtual void disable(bool removeEvent)
    {
        m_CanvasGroup.Interactable = m_CanvasGroup.BlocksPointer = false;
        if (removeEvent)
            removeEvents();
        Enabled = false;
    }

    public virtual void reset()
    {
    }

    public virtual void restartExer()
    {
    }

    /// <summary>Registers the page's listeners on the event bus.</summary>
    public virtual void acceptEvents()
    {
    }

    /// <summary>Removes what <see cref="acceptEvents"/> registered.</summary>
    public virtual void removeEvents()
    {
    }

    /// <summary>Sets the texts that no <see cref="Translation"/> sets.</summary>
    public virtual void loadTranslations()
    {
    }

    public virtual void translate() => loadTranslations();

    /// <summary>The text of a translation key.</summary>
    public static string _(string? transID) => I18nMgr.instance._(transID);

    protected override void OnStart() => translate();
}
