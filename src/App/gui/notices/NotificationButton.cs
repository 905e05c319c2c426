using System.Globalization;

namespace Aldimor.GUI.Core;

/// <summary>A bell that counts the unread notices. A tap drops their list down, or opens the notice page when all are read.</summary>
public sealed class NotificationButton : KeltButton
{
    /// <summary>The counter; its parent is the badge.</summary>
    public Text notText = null!;

    /// <summary>A row: a <see cref="KeltButton"/> with the texts "payload", "date" and "typology" as children.</summary>
    public Template notTemplate = null!;

    public SceneObject notList = null!;

    /// <summary>A <see cref="KeltButton"/> that closes the list, shown while it is open.</summary>
    public SceneObject enableBtn = null!;

    private NotificationEntity[] notifications = [];
    private bool loaded;

    public override void init()
    {
        command = commandNot;
        enableBtn.Require<KeltButton>().command = loadNotifications;
        enableBtn.SetActive(false);
        notText.Object.SetActive(false);
    }

    public void giveNotifications(NotificationEntity[] notifications)
    {
        this.notifications = notifications;
        var unread = notifications.Count(notice => !notice.read);
        notText.Value = $"{unread}";
        notText.Object.SetActive(unread > 0);
        notText.Object.Parent!.SetActive(unread > 0);
    }

    public bool haveUnread() => notifications.Any(notice => !notice.read);

    public void commandNot()
    {
        if (haveUnread())
            loadNotifications();
        else
            ShowNoticePage();
    }

    /// <summary>Opens the list, or closes it when it is open.</summary>
    public void loadNotifications()
    {
        loaded = !loaded;
        enableBtn.SetActive(loaded);
        notList.DestroyChildren();
        foreach (var notice in loaded ? notifications : [])
            notTemplate.Instantiate(notList, row => Fill(row, notice));
    }

    public void goToNotPage()
    {
        loadNotifications();
        ShowNoticePage();
    }

    private static void ShowNoticePage() => Base.instance.guiMgr.showPageOfMenu(NotificationPage.Id, MenuNames.Main);

    private void Fill(SceneObject row, NotificationEntity notice)
    {
        row.Child("payload").Require<Text>().Value = notice.payLoad;
        row.Child("date").Require<Text>().Value = notice.date.ToString("dd · MM · yyyy", CultureInfo.InvariantCulture);
        row.Child("typology").Require<Text>().Value = I18nMgr.instance._(notice.typology.ToString());
        row.Require<KeltButton>().command = goToNotPage;
    }
}
