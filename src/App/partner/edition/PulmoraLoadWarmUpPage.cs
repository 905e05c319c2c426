namespace Aldimor.Partner;

/// <summary>Opens the running session's warm-up page, if the session has a warm-up.</summary>
public sealed class PulmoraLoadWarmUpPage : Behaviour
{
    public void LoadTheWarmUpPage()
    {
        var sessions = DB.Current.Get("seq_sessions", ["warm_up_code"], new() { ["session_id"] = Base.instance.activityMgr.currSessionId });
        if (sessions.Exists(session => session["warm_up_code"] != ""))
            Base.instance.guiMgr.showPageOfMenu(WarmUpPage.Id, MenuNames.Main);
    }
}
