namespace Aldimor.MobileApplication.Managers;

/// <summary>
/// Owns the menus and modals below the object "Canvas": one menu is shown at a time, and at most one modal above it. There is no
/// history; every change names its target.
/// </summary>
public sealed class GUIMgr : Behaviour
{
    /// <summary>By the names that their objects were built with.</summary>
    [MenuName]
    public Dictionary<string, Menu> menus = [];

    /// <inheritdoc cref="menus"/>
    [ModalName]
    public Dictionary<string, Modal> modals = [];

    public enum Direction
    {
        Right,
        Left,
        Up,
        Down,
    }

    public enum NavMode
    {
        Forwards,
        Backwards,
        Upwards,
        Downwards,

        /// <summary>No page leaves or enters; only the menu's current id changes.</summary>
        ElasticScale,
    }

    public enum ToastType
    {
        SUCCESS,
        WARNING,
        ERROR,
    }

    public Menu? currentMenu { get; private set; }

    public string? currentMenuID { get; private set; }

    /// <summary>Null when none is open.</summary>
    public Modal? currentModal { get; private set; }

    public static void HideOfflineWarning() => Stage.Find("OFFLINE_WARNING")?.Get<ToastMessage>()?.CloseMessage();

    /// <summary>Finds, initialises and hides every menu and modal.</summary>
    public void init()
    {
        var canvas = Stage.Find("Canvas") ?? throw new InvalidOperationException("The scene has no active object \"Canvas\".");
        menus = Adopt<Menu>(canvas, menu => menu.init(), "Menu added: ");
        if (menus.GetValueOrDefault(MenuNames.Main) is GamesMainMenu games)
            menus[nameof(GamesMainMenu)] = games;
        modals = Adopt<Modal>(canvas, modal => modal.init(), "Modal added: ");
        EventNotification.center.addListnerOn(typeof(Modal.DismissModal), this, onDismissModal);
        EventNotification.center.addListnerOn(typeof(Modal.NewDismissModal), this, onWarmUpCoolDownDismissModal);
    }

    /// <summary>Leaves the current menu and shows the named one at its current page.</summary>
    public void showMenu([MenuName] string menuID)
    {
        currentMenu?.exit();
        currentMenu?.Object.SetActive(false);
        if (!menus.TryGetValue(menuID, out var menu))
            return;

        Log.Info("Show Menu: " + menuID);

        // First, because a page with nothing to show asks for the next one as it is entered.
        currentMenu = menu;
        currentMenuID = menuID;
        menu.Object.SetActive(true);
    }

    /// <summary>Shows a page: in the next frame when it belongs to the current menu, at once otherwise.</summary>
    /// <exception cref="KeyNotFoundException">There is no such menu.</exception>
    public void showPageOfMenu([PageName] string page, [MenuName] string menu)
    {
        var target = menus[menu];
        if (menu != currentMenuID)
        {
            target.setCurrentPage(page, show: false);
            showMenu(menu);
        }
        else if (page != target.m_CurrPageId)
        {
            target.changePageTo(page, NavMode.Backwards);
        }
    }

    /// <summary>Opens a modal and disables the page below. Does nothing while one is open, or for an unknown one.</summary>
    public void showModal([ModalName] string modalID)
    {
        if (currentModal != null || !modals.TryGetValue(modalID, out var modal))
            return;

        Log.Info("Show Modal: " + modalID);
        modal.Object.SetActive(true);
        currentModal = modal;
        currentMenu?.disable();
        Base.instance.Alive()?.audioMgr.LowMusicModal();
    }

    public void onDismissModal(EventNotification.Notification evt)
    {
        if (!CloseModal(evt.sender))
            return;

        currentMenu?.enable(evt.toOtherPopup);
        Base.instance.Alive()?.audioMgr.RaiseMusicModal();
    }

    public void onWarmUpCoolDownDismissModal(EventNotification.Notification evt) => CloseModal(evt.sender);

    public void reset()
    {
        foreach (var menu in menus.Values)
            menu.reset();
    }

    private static Dictionary<string, T> Adopt<T>(SceneObject canvas, Action<T> initialise, string logged) where T : Component
    {
        var adopted = new Dictionary<string, T>();
        foreach (var member in canvas.GetAllInChildren<T>(includeInactive: true))
        {
            adopted.Add(member.Name, member);
            initialise(member);
            member.Object.SetActive(false);
            Log.Info(logged + member.Name);
        }

        return adopted;
    }

    private bool CloseModal(Component? sender)
    {
        if (currentModal is null || sender != currentModal)
            return false;

        currentModal.Object.SetActive(false);
        currentModal = null;
        return true;
    }
}
