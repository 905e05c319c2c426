namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// Shown when no activity is left to start: two notices, which are the clinician's latest messages that no session has ended on yet, or
/// else words of encouragement.
/// </summary>
public sealed class SessionRecapPage : Page
{
    public const string Id = "sessionRecap";

    private const int NoticeCount = 2;
    private const int Encouragements = 10;

    /// <summary>One notice: a text, and the picture "icon_mask/icon", which stays as it is unless the notice brings its own.</summary>
    public Template noticeTemplate = null!;
    public SceneObject notifParent = null!;

    public override void enter(GUIMgr.Direction dir)
    {
        loadNotifications();
        base.enter(dir);
    }

    public override void exit(GUIMgr.Direction dir)
    {
        notifParent.DestroyChildren();
        base.exit(dir);
    }

    public void nextPage() => Helper.Require("AdvPage").SetActive(true);

    private static List<NotificationEntity> MakeNotices()
    {
        var notices = new List<NotificationEntity>();
        var unshown =
            DB.Current.Get("messages", ["code", "url"], new() { ["patient_id"] = User.id, ["end_shown"] = "0" }, "created_at", false);
        foreach (var message in unshown.Take(NoticeCount))
        {
            notices.Add(new(notices.Count, message["code"], NotificationEntity.Typology.GENERIC_NOTIFICATION, Clock.Now, message["url"]));
            DB.Current.UpdateSet("messages", new() { ["end_shown"] = "1" },
                new() { ["patient_id"] = User.id, ["code"] = DB.Escape(message["code"]) });
        }

        while (notices.Count < NoticeCount)
        {
            var words = _($"EMB_MSG_{Rng.Shared.Range(1, Encouragements + 1)}");
            notices.Add(new(notices.Count, words, NotificationEntity.Typology.PERSONAL_NOTIFICATION, Clock.Now, ""));
        }

        return notices;
    }

    private void loadNotifications()
    {
        foreach (var notice in Base.instance.notifications ??= MakeNotices())
        {
            var entry = noticeTemplate.Instantiate(notifParent).Set<Text>(label => label.Value = notice.payLoad);
            var path = Path.Combine(Runtime.DataPath, "LocalAssets", "Images", Path.GetFileName(notice.url));
            if (!File.Exists(path))
                continue;

            Log.Info("loading " + path);
            if (Helper.LoadSprite(path) is { } picture)
                entry.Child("icon_mask/icon").Require<Image>().Sprite = picture;
        }
    }
}
