using System.Globalization;

namespace Aldimor.Patient;

/// <summary>The page "notificationPage": the notices gathered in this session. Showing one marks it as read.</summary>
public sealed class NotificationPage : Page
{
    public const string Id = "notificationPage";

    /// <summary>A row: the tag "top", and "content" with the texts "payload", "date" and "typology" beneath it.</summary>
    public required Template notTemplate;

    public SceneObject listParent = null!;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject empty = null!;

    private bool loaded;

    /// <summary>What the end button does.</summary>
    public Action? endAction { get; set; }

    public override void init()
    {
        base.init();
        m_Texts["notificationTitle"].Value = _("NOTIFICATION_TITLE");
        m_Texts["endLabel"].Value = _("BACK_LABEL");
        endAction = returnHere;
        ((KeltButton)m_Widgets["endButton"]).command = () => endAction?.Invoke();
        loaded = false;
    }

    public void returnHere() => Base.instance.guiMgr.showPageOfMenu(DashboardPage.Id, MenuNames.Main);

    public override void enter(GUIMgr.Direction dir)
    {
        loadNotifications();
        base.enter(dir);
    }

    public override void exit(GUIMgr.Direction dir)
    {
        if (loaded)
            loadNotifications();
        base.exit(dir);
    }

    /// <summary>Builds the rows, or removes them when they are built.</summary>
    public void loadNotifications()
    {
        loaded = !loaded;
        listParent.DestroyChildren();
        if (!loaded)
            return;

        var notices = Base.instance.notifications ?? [];
        empty.SetActive(notices.Count == 0);
        foreach (var notice in notices)
        {
            Describe(notTemplate.Instantiate(listParent), notice);
            notice.readMe();
        }
    }

    private static void Describe(SceneObject row, NotificationEntity notice)
    {
        Text Words([ObjectName] string name) => row.FindDescendant(name)!.Require<Text>();

        row.Child("top").Tinted(notice.read ? NamedColors.SpiroDiscoBall : NamedColors.Punpkin)
            .Set<Text>(tag => tag.Value = _(notice.read ? "NOTIFICATION_READ" : "NOTIFICATION_UNREAD"));
        Words("payload").Value = notice.payLoad;
        Words("date").Value = notice.date.ToString("dd · MM · yyyy", CultureInfo.InvariantCulture);
        Words("typology").Value = _(notice.typology.ToString());
    }
}
